namespace Tarnwik.Game.Villagers.Display;

/// <summary>The bar of one need over a villager's head.</summary>
public class VillagerStateView : Component
{
    private const int NoTimer = -1;

    /// <summary>How many tips that have floated away wait hidden for the next gains; 0 copies each one afresh.</summary>
    public int GainsKept = FloatingGains.KeptForABar;

    public Image? ImageProgress;

    /// <summary>The original of the floating gains.</summary>
    public UIFlutterTip? flutterTipPrfab;

    private int waitTimer = NoTimer;

    private FloatingGains? gains;

    public float StateValue { get; private set; }

    public void Init(float value) => StateValue = value;

    public void ChangeStateValue(float value) => StateValue = value;

    /// <summary>Also ends a fill that is still running, which would otherwise overwrite the value.</summary>
    public void SetProgressValue(float value)
    {
        if (ImageProgress is not { } image)
        {
            return;
        }

        Tweens.Kill(image);
        image.FillAmount = value;
    }

    public void TweenProgressValue(float toValue, float seconds)
    {
        if (ImageProgress is not { } image)
        {
            return;
        }

        Tweens.Complete(image);
        image.TweenFill(toValue, seconds).WithEase(Ease.Linear);
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public void WaitToHide(float seconds, Action? action)
    {
        CancleWait();
        waitTimer = TimerHelper.AddCallback(_ => hideNow(action), seconds);
    }

    public void CancleWait()
    {
        if (waitTimer != NoTimer)
        {
            TimerHelper.DropCallback(waitTimer);
        }

        waitTimer = NoTimer;
    }

    /// <summary>The tip goes beside the bar, not into it: the bar is hidden by the time that its gain is paid.</summary>
    public void PlayFlutter(string text, bool showIcon, string atlas, string sprite)
    {
        if (flutterTipPrfab is null)
        {
            return;
        }

        gains ??= new FloatingGains(flutterTipPrfab, Node.Parent!, GainsKept);
        var tip = gains.Take();
        tip.Show();
        tip.Init(text, showIcon, atlas, sprite);
        gains.PutBackAfterStay(tip);
    }

    protected override void OnCreate() => flutterTipPrfab?.Node.SetActive(false);

    private void hideNow(Action? action)
    {
        this.IfExists()?.SetVisible(false);
        waitTimer = NoTimer;
        action?.Invoke();
    }
}
