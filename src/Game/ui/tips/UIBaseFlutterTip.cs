namespace Tarnwik.Game.UI.Tips;

/// <summary>A gained or lost amount that shows for a moment.</summary>
public class UIBaseFlutterTip : Component
{
    public Label? TextTip;

    /// <summary>Seconds for which it shows.</summary>
    public float lifeTime = 1.5f;

    private Delay? pendingEnd;

    /// <summary>Shows a gain, and then destroys itself.</summary>
    public void Init(long value)
    {
        TextTip?.Text = "+" + value.ToGameString();
        pendingEnd = UIDelay.After(lifeTime, OnShowEnd);
    }

    /// <summary>Shows a loss, and then hides until the next one.</summary>
    public void InitReduce(long value)
    {
        CancleWait();
        TextTip?.Text = "-" + value.ToGameString();

        // Restarts the animations that play on activation.
        Node.SetActive(false);
        Node.SetActive(true);
        pendingEnd = UIDelay.After(lifeTime, () => Node.IfExists()?.SetActive(false));
    }

    public void CancleWait() => pendingEnd?.Cancel();

    public void OnShowEnd() => Node.IfExists()?.Destroy();
}
