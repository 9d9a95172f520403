namespace Tarnwik.Engine.Interface;

/// <summary>
/// A control. Its whole rectangle takes the pointer, and under a finger it sinks and darkens. That is done in the
/// drawing alone, so the node's scale and colours stay free for animations.
/// </summary>
public abstract class Selectable
    : Widget,
        IPointerSurface,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private const float SinkShare = 0.08f;

    /// <summary>In canvas units, so that a wide card does not shrink more than a button.</summary>
    private const float MaxSink = 20;

    private const float RiseSeconds = 0.14f;

    private static readonly Color PressedTint = new(0.86f, 0.86f, 0.88f);

    private double releasedAt = double.NegativeInfinity;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for a control that is not seen as one, such as the dimmed screen behind a dialog.</summary>
    public bool ShowsPress { get; set; } = true;

    /// <summary>Multiplies the control's colours while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = Color.White;

    /// <summary>Live, interactable, and in no group that forbids it.</summary>
    public bool IsUsable => IsLive && Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsPressed { get; private set; }

    bool IPointerSurface.CatchesPointer => true;

    internal Color Tint => Interactable ? Color.Lerp(Color.White, PressedTint, Depth) : DisabledTint;

    /// <summary>The sinking, in world space.</summary>
    internal Matrix3x2 Squeeze
    {
        get
        {
            if (Depth <= 0)
            {
                return Matrix3x2.Identity;
            }

            var share = MathF.Min(SinkShare, MaxSink / MathF.Max(Box.Width, Box.Height));
            return Matrix3x2.CreateScale(1 - share * Depth, Node.Rect.WorldBounds.Center);
        }
    }

    private float Depth =>
        !ShowsPress ? 0
        : IsPressed ? 1
        : Maths.Clamp01(1 - (float)(Clock.RealTime - releasedAt) / RiseSeconds);

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => Rise();

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => IsPressed = IsUsable;

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => Rise();

    protected override void OnDisable() => IsPressed = false;

    private void Rise()
    {
        if (IsPressed)
        {
            releasedAt = Clock.RealTime;
        }

        IsPressed = false;
    }
}
