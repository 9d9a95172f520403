namespace Tarnwik.Engine.Interface;

/// <summary>A control that is tapped.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    /// <summary>The image on the button's own node, if it has one.</summary>
    public Image? Image => GetComponent<Image>();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            OnClick.Invoke();
    }
}
