/*
 * Keeps the fight screen's readouts in step with XFightData. InitDisplay sets them when the field
 * is ready, and after that the event handlers redraw the part that an event touches. OnUpdate
 * drives the two timed readouts: the clock, which needs a running fight, and the countdown to the
 * next wave, which needs only that there is no pause. The countdown's end is raised from here as
 * OnEndWaveCountDown, which this screen hears too and answers by redrawing the wave number.
 */
namespace Tarnwik.Game.Fight.Screens;

// The readouts: heroes, wall, level, waves, clock and countdown.
public partial class UIFightView
{
    private const float WallFillSeconds = 0.2f;
    private const float LevelFillSeconds = 0.1f;
    private const float PulseSeconds = 0.2f;
    private const float PulseScale = 1.2f;
    /// <summary>
    /// Bounds the looped alarm; the result or the closing of the screen can stop it sooner.
    /// </summary>
    private const double BossAlarmSeconds = 6.435;

    /// <summary>Seconds between two refreshes of the clock, and of the countdown.</summary>
    private const float inteaval = 1;

    public Label? TextWave;
    public Label? TextSkillLevel;
    public Image? ImageSkillLevelPro;
    public Label? TextTime;

    /// <summary>Its parent is the badge that is shown and pulsed.</summary>
    public Label? TextCountTime;
    public Curve? shakeCurve;

    /// <summary>Its parent is hidden in the prologue, whose number means nothing to the player.</summary>
    public Label? TextStage;
    public List<UIFightHeroIcon> lstHeroIcons = [];
    public Image? ImageWallHp;
    public Label? TextWallHp;

    /// <summary>Seconds fought.</summary>
    private float curTime;
    private float sinceClockShown;
    private bool isUpdateCountDown;
    private float sinceCountDownShown;

    /// <summary>Seconds left of the countdown to the next wave.</summary>
    private float leftTime;

    /// <summary>
    /// Null when the label is not set, which the callers allow for.
    /// </summary>
    private Node? CountDownBadge => TextCountTime?.Node.Parent;

    protected override void OnUpdate()
    {
        if (IsRunning)
        {
            RunClock();
        }

        if (!isPause && isUpdateCountDown)
        {
            RunCountDown();
        }
    }

    private static bool IsBoss(int monsterId) =>
        DataManager.instance.GetDataById<monstersTable>(monsterId)?.monsterType == (int)MonsterType.Boss;

    private static void StopBossAlarm() => SimpleSoundManager.Instance.StopSound(FightAudio.BossAlarm);

    /// <summary>Adds the frame to a count, and says whether that has passed the interval; if so it starts afresh.</summary>
    private static bool IsDue(ref float sinceShown)
    {
        sinceShown += Clock.DeltaTime;
        var isDue = sinceShown > inteaval;
        if (isDue)
        {
            sinceShown = 0;
        }

        return isDue;
    }

    private static void Fill(Image? bar, float share, float seconds)
    {
        if (bar == null)
        {
            return;
        }

        // An earlier tween still running on the bar would overwrite the new value.
        Tweens.Kill(bar);
        if (seconds > 0)
        {
            bar.TweenFill(share, seconds);
        }
        else
        {
            bar.FillAmount = share;
        }
    }

    /// <summary>
    /// Sets the bars without animation, so that a new fight does not show them moving away from an
    /// earlier fight's values.
    /// </summary>
    private void InitDisplay()
    {
        initHeroIcon();
        initWall(useAni: false);
        initSkillLevelBar(doAni: false);
        initWave();
        initSkillLv();
        TextStage?.Text = fightData.StageId.ToString();
        TextStage?.Node.Parent?.SetActive(!fightData.IsZeroStage());
        curTime = sinceClockShown = 0;
        updateTimeText();
        isUpdateCountDown = false;
        CountDownBadge?.SetActive(false);
    }

    private void initHeroIcon()
    {
        var heroes = XFightController.instance.heroMgr.lstHeros;
        foreach (var (index, icon) in lstHeroIcons.Index())
        {
            icon.Init(heroes.ElementAtOrDefault(index)?.Id ?? UIFightHeroIcon.Empty);
        }
    }

    private void initWall(bool useAni)
    {
        // The cast drops the fraction, so 99.7 points left are shown as 99.
        TextWallHp?.Text = $"{(int)fightData.WallHp}/{fightData.GetWallFullHp()}";
        Fill(ImageWallHp, fightData.GetWallHpProgress(), useAni ? WallFillSeconds : 0);
    }

    private void initSkillLevelBar(bool doAni)
    {
        var (kills, needed) = fightData.getSkilLevelDes2();
        FightLog.Info($"initSkillLevelBar2:{kills}->{needed}");
        // With nothing needed the bar stays empty rather than dividing by zero; 3 kills of 12 give
        // 0.25.
        var share = needed == 0 ? 0 : (float)kills / needed;
        // Only growth is animated. When the share falls, as from 0.9 to 0, the bar jumps there
        // instead of running backwards.
        Fill(ImageSkillLevelPro, share, doAni && share > ImageSkillLevelPro?.FillAmount ? LevelFillSeconds : 0);
    }

    private void initWave() => TextWave?.Text = $"{fightData.GetMaxWaveCount()}/{fightData.GetWaveCount()}";

    private void initSkillLv() => TextSkillLevel?.Text = (fightData.HeroLevel + 1).ToString();

    /// <summary>
    /// Whole seconds only: 75.9 is shown as 01:15.
    /// </summary>
    private void updateTimeText() => TextTime?.Text = TimeSpan.FromSeconds((int)curTime).ToString(@"mm\:ss");

    private void RunClock()
    {
        curTime += Clock.DeltaTime;
        // Passed on every running frame, though the label is redrawn only about once a second.
        fightData.DefendTime = curTime;
        if (IsDue(ref sinceClockShown))
        {
            updateTimeText();
        }
    }

    private void RunCountDown()
    {
        leftTime -= Clock.DeltaTime;
        // Must be settled before the text is updated, because that may raise the countdown's end.
        // A listener that starts the next countdown at once would be refused if this one still
        // counted as running.
        isUpdateCountDown = leftTime >= 0;
        // The last update does not wait for the interval, so the end is raised in the frame in
        // which time runs out.
        if (IsDue(ref sinceCountDownShown) || !isUpdateCountDown)
        {
            updateCountDownText();
        }
    }

    private void updateCountDownText()
    {
        CountDownBadge?.SetActive(leftTime > 0);
        if (leftTime <= 0)
        {
            XFightEvent.OnEndWaveCountDown?.Invoke(XFightData.None);
        }
        else if (CountDownBadge is { } badge)
        {
            // Rounds up, so 2.3 seconds left read 3, and the badge never shows 0 while time
            // remains.
            TextCountTime!.Text = MathF.Ceiling(leftTime).ToString();
            // Finishes the pulse before, so that two of them do not work on the badge's scale
            // together.
            Tweens.Complete(badge);
            badge
                .TweenScale(new Vector3(PulseScale), PulseSeconds)
                .WithEase(shakeCurve)
                .OnComplete(() => badge.LocalScale = Vector3.One);
        }

        FightAudio.Play(FightAudio.CountDown);
    }

    private void OnStartWaveCountDown(float seconds)
    {
        // A start that comes during a countdown is ignored and leaves its remaining time alone.
        if (!isUpdateCountDown)
        {
            isUpdateCountDown = true;
            leftTime = seconds;
        }
    }

    private void onStartWave(int waveIdx) => initWave();

    private void onWallBloodChange(float damage) => initWall(useAni: true);

    private void OnLevelUp(bool isLevelFinished)
    {
        initWall(useAni: false);
        initSkillLv();
    }

    private void OnHeroSpanceAndRecycle(int heroId, bool isSpawned) => IconOf(UIFightHeroIcon.Empty)?.Init(heroId);

    private void OnHeroFire(int heroId, int rapidIdx, float cdTime)
    {
        // Only the first shot of a burst starts the cooldown; later ones would set it back to the
        // beginning.
        if (rapidIdx == 0)
        {
            IconOf(heroId)?.EnterCd(cdTime);
        }
    }

    /// <summary>
    /// Searching for Empty gives the first free place, since unused places carry that id. Null when
    /// no icon matches.
    /// </summary>
    private UIFightHeroIcon? IconOf(int heroId) => lstHeroIcons.Find(icon => icon.Id == heroId);

    private void onNewMonsterCome(int monsterId) => uIFightNoticeView?.onNewMonsterCome(monsterId);

    private void onMonsterSpawn(int id, int monsterId)
    {
        // A second boss while the warning is up adds nothing to it.
        if (IsBoss(monsterId) && fightBossTip is { IsUp: false })
        {
            fightBossTip.OpenUI();
            fightBossTip.PlayView(monsterId, null);
            FightAudio.PlayBossMusic();
            SimpleSoundManager.Instance.PlaySound(FightAudio.BossAlarm, loop: true);
            CallLater(BossAlarmSeconds, StopBossAlarm);
        }
    }

    private void OnMonsterDead(int monsterId, bool isLevelFinished)
    {
        initSkillLevelBar(doAni: true);
        // Once the result is in, the stage's music must not start again over what follows it.
        if (IsBoss(monsterId) && !HasResult)
        {
            FightAudio.PlayStageMusic(after: SoundSceneType.BossFight);
        }
    }
}
