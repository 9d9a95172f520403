namespace Tarnwik.Game.Fight.Units;

/// <summary>Puts heroes on their slots, finds them, and shows how far one reaches.</summary>
public class XFightHeroMgr : Component, IRecycle
{
    private const int NoTimer = -1;

    /// <summary>In the order in which they are filled. A slot without children is free.</summary>
    public List<Node> parentSlot = [];
    public Node? atkRangeLine;

    /// <summary>Seconds that the range line stays.</summary>
    public float showAtkLineTime = 2;

    private int showLineTimerId = NoTimer;
    private int heroesLoading;

    /// <summary>In the order in which they were placed.</summary>
    public List<XFightHero> lstHeros { get; } = [];

    /// <summary>A hero has been asked for and is not on the field yet.</summary>
    public bool IsFielding => heroesLoading > 0;

    public void RegisterDelegate() => Subscribe(Subscription.Add);

    public void UnRegisterDelegate() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.StartFight, onStartFight);
        on.To(ref XFightEvent.SpawnHero, onSpawnHero);
        on.To(ref XFightEvent.OnPressHeroIcon, OnPressHeroIcon);
        on.To(ref GameDataEvent.ChallengeFinishReward, onChallengeFinishReward);
    }

    /// <param name="id">An object id, not a table id.</param>
    public XFightHero? GetHero(int id) => lstHeros.Find(hero => hero.Id == id);

    public XFightHero? GetHeroBySkillGroup(SkillGroup group) => lstHeros.Find(hero => hero.skillGroup == group);

    public List<XFightHero> GetAllHeros() => lstHeros;

    public Node? getHangPoint() => parentSlot.Find(slot => slot.Exists() && slot.Children.Count == 0);

    /// <summary>Takes on a hero that is already on the field; nothing is announced.</summary>
    public void Add(XFightHero hero) => lstHeros.Add(hero);

    public XFightHero Remove(XFightHero hero)
    {
        if (lstHeros.Remove(hero))
        {
            XFightEvent.OnHeroSpanceAndRecycle?.Invoke(hero.Id, false);
        }

        return hero;
    }

    public void onRcycleHero(XFightHero hero) => Remove(hero).OnRecycle();

    public bool OnRecycle()
    {
        lstHeros.ForEach(hero => hero.OnRecycle());
        lstHeros.Clear();
        return true;
    }

    private void onStartFight() => XFightData.instance.LstHeros.ForEach(onSpawnHero);

    private void onSpawnHero(int heroId)
    {
        if (DataManager.instance.GetDataById<heroTable>(heroId) is { } row)
        {
            heroesLoading++;
            GameMainFactory.Instance.CreateTMonsterPrefab<XFightHero>(row.heroResource, hero => Receive(hero, heroId));
        }
    }

    private void Receive(XFightHero? hero, int heroId)
    {
        heroesLoading--;

        // The fight may have been closed while the hero was loading.
        if (hero == null || !IsLive)
        {
            hero?.OnRecycle();
            return;
        }
        if (getHangPoint() is not { } slot)
        {
            FightLog.Error("Instantiating the hero failed because the hanging point could not be found");
            hero.OnRecycle();
            return;
        }

        hero.SetParent(slot);
        Add(hero);
        hero.Init(UniqueIntIDGenerator.GenerateUniqueIntID(), heroId);
        XFightEvent.OnHeroSpanceAndRecycle?.Invoke(hero.Id, true);
    }

    private void OnPressHeroIcon(int id)
    {
        if (atkRangeLine == null || GetHero(id) is not { } hero)
        {
            return;
        }

        atkRangeLine.Position = atkRangeLine.Position with { Y = hero.GetFirePos().Y + hero.AtkRange };
        atkRangeLine.SetActive(true);
        if (showLineTimerId != NoTimer)
        {
            TimerHelper.DropCallback(showLineTimerId);
        }

        showLineTimerId = TimerHelper.AddCallback(_ => HideRangeLine(), showAtkLineTime);
    }

    private void HideRangeLine()
    {
        atkRangeLine?.SetActive(false);
        showLineTimerId = NoTimer;
    }

    private void onChallengeFinishReward(List<(int itemId, double amount)>? rewards) =>
        lstHeros.ForEach(XFightData.instance.IsWin ? hero => hero.OnWin() : hero => hero.OnFaild());
}
