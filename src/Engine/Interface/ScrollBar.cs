namespace Tarnwik.Engine.Interface;

/// <summary>A slider whose handle is as long as the share of a list that is in view. Vertically, 1 is the top.</summary>
public sealed class ScrollBar : Slider
{
    private const float ShortestHandle = 0.08f;

    /// <summary>The share of the list that is in view. With all of it in view the handle is hidden.</summary>
    [NotAuthored]
    public float VisibleShare
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Handle?.SetActive(field < 1);
            ShowValue();
        }
    } = 1;

    private protected override float HandleShare => MathF.Max(VisibleShare, ShortestHandle);
}
