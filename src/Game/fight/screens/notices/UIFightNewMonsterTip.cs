namespace Tarnwik.Game.Fight.Screens.Notices;

/// <summary>A card with a new monster's portrait, what is special about it, and the hero it is weak against.</summary>
public class UIFightNewMonsterTip : UIBaseTimeBar
{
    private const float SecondsPerCheck = 0.1f;

    public Node?[] HaveWeakPointObj = [];
    public Node?[] UnhaveWeakPointObj = [];
    public Label? TextDes;
    public Image? ImageIcon;
    public Image? ImageHeroIcon;

    /// <summary>Seconds for which the card stays, by the wall clock: a pause only puts off its removal.</summary>
    public float expireTime = 2;
    public Action<UIFightNewMonsterTip>? OnShowEndAcion;

    private bool isPause;
    private bool isNeedUpdateTime;
    private float sinceCheck;

    /// <summary>In ticks of the wall clock.</summary>
    private long finished_time;

    public void InitNotice(int monsterId)
    {
        isPause = false;
        isNeedUpdateTime = true;
        finished_time = TimeUtil.GetCurrSystemTime() + TimeSpan.FromSeconds(expireTime).Ticks;
        if (DataManager.instance.GetDataById<monstersTable>(monsterId) is not { } monster)
        {
            return;
        }

        FightWidgets.ShowMonster(ImageIcon, monsterId);
        TextDes?.Text = DataManager.instance.GetString(monster.featureDescription);
        var weakness = monster.weakPoint.FirstOrDefault(entry => entry is [_, { Double: > 0 }, ..]);
        FightWidgets.ShowEither(weakness != null, HaveWeakPointObj, UnhaveWeakPointObj);
        if (weakness != null && DataManager.instance.GetDataById<heroTable>(weakness[0].Int) is { } hero)
        {
            FightWidgets.ShowHero(ImageHeroIcon, hero);
        }
    }

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    /// <summary>Ends the card at once.</summary>
    public void OnUpgradeFinished()
    {
        isNeedUpdateTime = false;
        OnShowEndAcion?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        if (!isNeedUpdateTime || isPause)
        {
            return;
        }

        sinceCheck += Clock.DeltaTime;
        if (sinceCheck >= SecondsPerCheck)
        {
            sinceCheck = 0;
            CheckExpiry();
        }
    }

    private void CheckExpiry()
    {
        if (TimeUtil.GetCurrSystemTime() >= finished_time)
        {
            OnUpgradeFinished();
        }
    }
}
