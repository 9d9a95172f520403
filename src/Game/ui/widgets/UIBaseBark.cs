namespace Tarnwik.Game.UI.Widgets;

/// <summary>A bubble that types out one of its lines, holds it, and after a pause types another.</summary>
public class UIBaseBark : BarkUI
{
    public Label? TextContent;

    /// <summary>Seconds for which a finished line is held.</summary>
    public float Duration = 4;

    /// <summary>Characters a second.</summary>
    public float BarkSpeed = 5;

    // The shortest and longest pause between two lines, in seconds.
    public float MinIntevalTime = 4;
    public float MaxIntevalTime = 10;

    private IReadOnlyList<string>? lst;
    private Delay? nextBark;
    private Tween? t;
    private int timerId = -1;

    public virtual void Init(IReadOnlyList<string>? lines)
    {
        lst = lines;
        nextBark = CallLater(0, InvokeBark);
    }

    public virtual string RandBark() => lst is { Count: > 0 } ? Chance.Pick(lst) : "";

    public virtual void InvokeBark() =>
        ShowBark(RandBark(), () => nextBark = CallLater(Chance.Range(MinIntevalTime, MaxIntevalTime), InvokeBark));

    public override void ShowBark(string text, Action? onEnd)
    {
        if (!this.Exists())
        {
            return;
        }

        Node.SetActive(true);
        TextContent?.Text = "";
        t = Tweens
            .Type(this, typed => TextContent?.Text = typed, text, text.Length / BarkSpeed)
            .OnComplete(() => timerId = TimerHelper.AddCallback(_ => onEnd?.Invoke(), Duration));
    }

    public override void StopBark()
    {
        nextBark?.Cancel();
        TimerHelper.DropCallback(timerId);
        t?.Kill();
    }
}
