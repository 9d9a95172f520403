namespace Tarnwik.Engine.Interface;

/// <summary>A value in a range, set by a finger along the node's rectangle. Not interactable, it is a progress bar.</summary>
public class Slider : Selectable, IDragHandler
{
    private float stored;

    /// <summary>A handle that is taken off its middle does not jump: this is by how much, as a share of the range.</summary>
    private float grip;

    public Slider() => ShowsPress = false;

    /// <summary>Raised by every real change, whether a finger or code made it.</summary>
    public Signal<float> OnValueChanged { get; } = new();

    /// <summary>A filled image that shows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Moves from one end of its parent to the other.</summary>
    public Node? Handle { get; set; }

    /// <summary>Runs from the bottom up instead of from left to right.</summary>
    public bool Vertical { get; set; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = stored;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = stored;
        }
    } = 1;

    public float Value
    {
        get => stored;
        set
        {
            var before = stored;
            SetWithoutNotify(value);
            if (stored != before && !IsBeingAuthored)
            {
                OnValueChanged.Invoke(stored);
            }
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Share => Max > Min ? Maths.Clamp01((stored - Min) / (Max - Min)) : 0;

    private protected int Along => Vertical ? 1 : 0;

    /// <summary>The share of the track that the handle covers.</summary>
    private protected virtual float HandleShare => 0;

    public void SetWithoutNotify(float value)
    {
        if (IsBeingAuthored)
        {
            stored = value;
            return;
        }

        var allowed = float.MaxNumber(Min, MathF.Min(value, Max));
        stored = WholeNumbers ? MathF.Round(allowed) : allowed;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = Handle is not null && pointer.Target.IsInside(Handle) ? ShareAt(pointer.Position) - Share : 0;
        OnDrag(pointer);
    }

    public bool Prefers(Vector2 direction) => IsUsable;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && HandleShare < 1)
        {
            Value = Maths.Lerp(Min, Max, ShareAt(pointer.Position) - grip);
        }
    }

    protected override void OnCreate() => SetWithoutNotify(stored);

    private protected void ShowValue()
    {
        Fill?.FillAmount = Share;
        if (Handle?.Rect is { } handle)
        {
            var start = Share * (1 - HandleShare);
            handle.AnchorMin = handle.AnchorMin.WithElement(Along, start);
            handle.AnchorMax = handle.AnchorMax.WithElement(Along, start + HandleShare);
        }
    }

    private float ShareAt(Vector2 screenPoint)
    {
        var track = Handle?.Parent ?? Node;
        var box = track.Rect.Local;
        var share = ((CanvasSpace.ScreenToLocal(track, screenPoint) - box.Min) / box.Size)[Along];
        return (share - HandleShare / 2) / (1 - HandleShare);
    }
}
