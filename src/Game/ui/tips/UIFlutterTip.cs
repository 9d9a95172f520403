namespace Tarnwik.Game.UI.Tips;

/// <summary>A text, with or without an icon, that floats up from a point and then goes away.</summary>
public class UIFlutterTip : UIBasePanel
{
    /// <summary>Seconds for which it stays after popping up.</summary>
    public float delay_stay_time = 0.4f;
    public Image? ImageIcon;
    public Label? TextTip;

    private CancellationTokenSource? cts;

    public void Init(
        string text,
        bool useIcon = false,
        string atlas = "",
        string spriteName = "",
        bool ignoreText = false
    )
    {
        if (!ignoreText)
        {
            TextTip?.Text = text;
        }

        UICommon.SetSprite(ImageIcon, atlas, useIcon ? spriteName : null);
    }

    public override void Show()
    {
        base.Show();
        SetLayerAndOrder();
    }

    public override void OnAfterPopub()
    {
        base.OnAfterPopub();
        DelayToDestroy();
    }

    public void DelayToDestroy() => UIDelay.After(delay_stay_time, DestroyImmediate);

    /// <summary>Hides the tip after its stay instead of destroying it.</summary>
    public void DelayToClose()
    {
        cts = new CancellationTokenSource();
        waitTime(delay_stay_time, Hide, cts.Token);
    }

    public void CancelDelayToClose() => cts?.Cancel();

    public virtual void waitTime(float seconds, Action? action, CancellationToken token) =>
        UIDelay.After(seconds, action, token);

    public void DestroyImmediate()
    {
        Node.IfExists()?.DestroyNow();

        // Offering the dead node makes the pool that handed it out forget it.
        GamePool.instance.RecycleUI(Node);
    }
}
