namespace Tarnwik.Game.Fight;

public partial class XFightController
{
    /// <summary>Offers that have been earned. Their skills are drawn when their turn comes.</summary>
    private readonly Queue<Offer> waitingOffers = [];
    private Offer? openOffer;

    /// <summary>Every skill that the fielded heroes hold, each as often as it is held.</summary>
    public List<skillEnum> AllSkillPool { get; private set; } = [];

    /// <summary>The open skills that the pool rules out.</summary>
    public List<skillEnum> AllMutexPool { get; private set; } = [];

    public ISkillPanels SkillPanels { get; set; } = new FightSkillPanels();

    private List<int> PoolIds => AllSkillPool.ConvertAll(skill => (int)skill);

    private void OnLevelUp(bool isLevelFinished)
    {
        FightLog.Info("OnLevelUp event");
        if (!isLevelFinished)
        {
            Earn(new Offer(UIPanelType.FightChoose, null));
        }
    }

    private void onCheckBossReward(int monsterId, bool isLevelFinished, Action? callback)
    {
        var monster = DataManager.instance.GetDataById<monstersTable>(monsterId);
        if (!isLevelFinished && monster?.monsterType == (int)MonsterType.Boss)
        {
            FightLog.Info("OnMonsterDead Boss event");
            openRewardSkillPanel(callback);
        }
        else
        {
            callback?.Invoke();
        }
    }

    private void openRewardSkillPanel(Action? callback) => Earn(new Offer(UIPanelType.FightSkillReward, callback));

    private void Earn(Offer offer)
    {
        if (!hasResult)
        {
            waitingOffers.Enqueue(offer);
            OpenNextOffer();
        }
    }

    /// <summary>
    /// An offer waits for a hero who is still on the way, whose skills would be missing from the pool, and for the end
    /// of a pause, which its closing would cut short.
    /// </summary>
    private void OpenNextOffer()
    {
        if (openOffer != null || isPause || heroMgr.IsFielding || !waitingOffers.TryDequeue(out var offer))
        {
            return;
        }

        var skills = DrawSkills(offer.Panel);
        if (skills.Count == 0)
        {
            offer.Then?.Invoke();
            return;
        }

        openOffer = offer;
        XFightEvent.PauseFight?.Invoke(true);
        XFightEvent.ShakeScreen?.Invoke();
        SkillPanels.Open(offer.Panel, skills, () => OnOfferClosed(offer));
    }

    private List<int> DrawSkills(UIPanelType panel)
    {
        var isChoice = panel == UIPanelType.FightChoose;
        var skills = isChoice
            ? Data.GetSkillChoose(PoolIds, XFightData.SkillsPerChoice)
            : Data.GetSkillReward(PoolIds, GameUtil.GetRandomNumber(MathUtils.BossDropSkillNumProbability));
        var drawn = skills.Count == 0 ? " is none" : $"[{string.Join(',', skills)}]";
        FightLog.Info((isChoice ? "skills to choose" : "skills to reward") + drawn);
        return skills;
    }

    /// <summary>The next offer opens in the next update, by when this one's skills have surely been taken.</summary>
    private void OnOfferClosed(Offer offer)
    {
        if (ReferenceEquals(openOffer, offer))
        {
            XFightEvent.PauseFight?.Invoke(false);
            offer.Then?.Invoke();
            openOffer = null;
        }
    }

    private void WithdrawOffers()
    {
        waitingOffers.Clear();
        if (openOffer is { } offer)
        {
            SkillPanels.Close(offer.Panel);
            OnOfferClosed(offer);
        }
    }

    private void StopOffering() => SubscribeOffers(Subscription.Remove);

    /// <summary>The events that offer skills; the developer keys stop these alone, leaving the fight running.</summary>
    private void SubscribeOffers(Subscription on)
    {
        on.To(ref XFightEvent.OnLevelUp, OnLevelUp);
        on.To(ref XFightEvent.CheckBossReward, onCheckBossReward);
    }

    /// <summary>A skill of a hero who is not on the field brings that hero in, with its starting skills only.</summary>
    private void onAddSkillToPool(int skillId)
    {
        if (DataManager.instance.GetDataById<skillTable>(skillId) is not { } skill)
        {
            return;
        }

        FightLog.Info($"add skill Id:{skillId}，Name {skill.skillName}");
        var heroId = Data.GetHeroBySkillGroup(skill.skillGroup);
        if (heroMgr.GetHeroBySkillGroup((SkillGroup)skill.skillGroup) is { } hero)
        {
            Data.UpdateHero(heroId);
            hero.AddChooseSkill((skillEnum)skillId);
        }
        else if (!Data.LstHeros.Contains(heroId))
        {
            Data.AddHero(heroId);
            XFightEvent.SpawnHero?.Invoke(heroId);
        }
    }

    private void onSkillChanged()
    {
        AllSkillPool = [.. heroMgr.GetAllHeros().SelectMany(hero => hero.SkillPool)];
        UpdateMutexPool();
    }

    private void UpdateMutexPool() => AllMutexPool = Data.GetSkillMutex(PoolIds).ConvertAll(id => (skillEnum)id);

    /// <summary>A level-up's choice or a boss's reward, and what follows it.</summary>
    private sealed record Offer(UIPanelType Panel, Action? Then);
}
