namespace Tarnwik.Engine.Interface;

/// <summary>The sides of a rectangle that follow its content.</summary>
[Flags]
public enum FitMode
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>Sizes its node to the layout group on it or, if there is none, to its label or image.</summary>
public sealed class SizeFitter : Widget
{
    public FitMode Fit
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = FitMode.Both;

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.MaxValue);

    internal static void NoteContentChange(Node node)
    {
        if (node.GetComponent<SizeFitter>() is not null)
        {
            Layout.MarkDirty(node);
        }
    }

    internal void Apply(Axis axis)
    {
        var side = axis == Axis.X ? FitMode.Width : FitMode.Height;
        if ((Fit & side) == 0 || (GetComponent<LayoutGroup>() ?? GetComponent<IMeasurable>()) is not { } content)
        {
            return;
        }

        var size = MathF.Max(MinSize[(int)axis], MathF.Min(content.Measure(axis), MaxSize[(int)axis]));
        if (axis == Axis.X)
        {
            Node.Rect.Width = size;
        }
        else
        {
            Node.Rect.Height = size;
        }
    }

    protected override void OnEnable() => Layout.MarkDirty(Node);

    protected override void OnRectChanged() => Layout.MarkDirty(Node);
}
