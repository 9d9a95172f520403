namespace Tarnwik.Game.Fight.Screens.Results;

/// <summary>The result of a fight: stars, each hero's damage, and the rewards.</summary>
public class UIFightSettmentView : RewardPanel
{
    /// <summary>The entry of <see cref="MathUtils.StageUnlock"/> whose stage opens the advice after a loss.</summary>
    private const int AdviceUnlock = 5;

    public Node?[] winObjs = [];
    public Node?[] lostObjs = [];
    public List<UIFightSettmentItem> UIFightSettmentItems = [];
    public Button? ButtonConfirm;
    public Node?[] stars = [];

    /// <summary>Opens the advice on growing stronger.</summary>
    public Button? ButtonGetWay;
    public UIFightFailedJumpView? uIFightFailedJumpView;

    private static bool IsAdviceUnlocked =>
        !XFightSetting.DefaultSetting.UseTest
        && GameUIInterface.Instance.IsStageChallegeSuccess(MathUtils.StageUnlock[AdviceUnlock]);

    public void InitResult(bool win, List<(int itemId, double amount)>? rewards)
    {
        FightWidgets.ShowEither(win, winObjs, lostObjs);
        uIFightFailedJumpView?.Hide();
        ButtonGetWay?.Node.SetActive(!win && IsAdviceUnlocked);
        var heroIds = XFightController.instance.heroMgr.lstHeros.Select(hero => hero.Id);
        FightWidgets.FillSlots(UIFightSettmentItems, heroIds, (row, heroId) => row.Init(heroId));
        initItemList2(rewards);
        GameUtil.SetObjValue(stars, XFightData.instance.GetStarCount(win));
        FightAudio.PlayResultMusic(win);
    }

    // The stars' animations call these as the stars land.
    public void playHole1() => SoundStar();

    public void playHole2() => SoundStar();

    public void playHole3() => SoundStar();

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonConfirm, onButtonConfirm);
        UICommon.Bind(ButtonGetWay, onButtonGetWay);
        base.OnCreate();
    }

    private void SoundStar()
    {
        if (isOpen)
        {
            FightAudio.Play(FightAudio.StarEarned);
        }
    }

    /// <summary>Closing lets the fight's ending go on at once; the sound and the silence follow it.</summary>
    private void onButtonConfirm()
    {
        CloseUI();
        GameEvent.PlayClickButtonSpecialSound?.Invoke(FightAudio.ResultConfirmed);
        FightAudio.StopResultMusic();
    }

    private void onButtonGetWay()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        uIFightFailedJumpView?.OpenUI();
        uIFightFailedJumpView?.onJumCallback = Leave;
    }

    private void Leave()
    {
        CloseUI();
        FightAudio.StopResultMusic();
    }
}
