namespace Tarnwik.Game.Village.Bars;

/// <summary>The countdown over a building that is being built or upgraded. It removes itself at the end.</summary>
public class XBuildingErectBar : UIBaseTimeBar
{
    /// <summary>The share of the bar that the fill may move in a second.</summary>
    private const float FillSpeed = 0.5f;

    public Label? TextLeftTime;

    private bool isNeedUpdateTime;
    private float targetValue;
    private long shownSeconds = -1;

    public int BuildingId { get; set; }

    public void InitBuildingBar(Node target, int buildingId)
    {
        (m_target, BuildingId) = (target, buildingId);
        setCanvasRendMode();
        isNeedUpdatePos = true;
        isNeedUpdateTime = true;
        UpdatePosition();
        updateLeftTime(force: true);
    }

    public void OnUpgradeFinished() => DestroyBar();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isNeedUpdateTime)
        {
            updateLeftTime(force: false);
        }

        ImageProgress?.FillAmount = Maths.MoveTowards(
            ImageProgress.FillAmount,
            targetValue,
            FillSpeed * Clock.DeltaTime
        );
    }

    /// <remarks>
    /// The finish time is read each time, because the village moves it when the wall clock is set back or forward.
    /// </remarks>
    private void updateLeftTime(bool force)
    {
        var finishedTime = GameUIInterface.Instance.GetBuidlingUpgradeFinishedTime(BuildingId);
        var left = TimeSpan.FromTicks(finishedTime - TimeUtil.GetCurrSystemTime());
        if (left <= TimeSpan.Zero)
        {
            DestroyBar();
            return;
        }

        if (shownSeconds != (long)left.TotalSeconds)
        {
            shownSeconds = (long)left.TotalSeconds;
            TextLeftTime?.Text = left.ToString(@"hh\:mm\:ss");
        }

        targetValue = 1 - (float)left.TotalSeconds / GameUIInterface.Instance.GetBuidlingUpgradeNeedTime(BuildingId);
        if (force)
        {
            ImageProgress?.FillAmount = targetValue;
        }
    }
}
