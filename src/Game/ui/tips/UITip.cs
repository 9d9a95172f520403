namespace Tarnwik.Game.UI.Tips;

/// <summary>A toast: one message that closes by itself.</summary>
public class UITip : UIBase
{
    /// <summary>How far a new toast pushes up those before it.</summary>
    private const float LineHeight = 136;

    public Label? text_tip;

    /// <summary>Seconds for which it stays after popping up.</summary>
    public float delay_stay_time = 0.2f;

    private Delay? stay;

    public string tip { get; private set; } = "";

    public void Init(string text)
    {
        tip = text;
        text_tip?.Text = text;
        foreach (var earlier in Node.Parent?.GetAllInChildren<UITip>().Where(toast => toast != this) ?? [])
        {
            earlier.Node.Rect.AnchoredPosition += new Vector2(0, LineHeight);
        }
    }

    public override void OnAfterPopub()
    {
        base.OnAfterPopub();
        stay = UIDelay.After(delay_stay_time, () => this.IfExists()?.OnClose(null));
    }

    public override void close()
    {
        stay?.Cancel();
        base.close();
    }
}
