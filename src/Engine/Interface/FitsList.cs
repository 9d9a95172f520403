namespace Tarnwik.Engine.Interface;

/// <summary>
/// Gives a dialog the height of the list inside it and of what lies round the list, no less than a least height and
/// no more than the screen's less a margin. The list then scrolls only when the screen cannot hold it.
/// </summary>
public sealed class FitsList : Component
{
    /// <summary>The list's content, whose height follows its rows.</summary>
    public Node? Content { get; set; }

    /// <summary>The dialog's height beside the list: its title above and its edge below.</summary>
    public float Around { get; set; }

    public float MinHeight { get; set; }

    /// <summary>Kept free above and below the dialog.</summary>
    public float ScreenMargin { get; set; } = 110;

    protected override void OnLateUpdate()
    {
        if (Content is null || Node.Parent is not { HasRect: true } parent)
        {
            return;
        }

        var most = MathF.Max(MinHeight, parent.Rect.Local.Height - 2 * ScreenMargin);
        var height = Math.Clamp(Content.Rect.Height + Around, MinHeight, most);
        if (MathF.Abs(Node.Rect.Height - height) > 0.5f)
        {
            Node.Rect.Height = height;
        }
    }
}
