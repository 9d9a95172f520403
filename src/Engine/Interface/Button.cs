/*
 * Passes a click on to OnClick only if the control is usable at that moment.
 */
namespace Tarnwik.Engine.Interface;

/// <summary>A control that is tapped.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            OnClick.Invoke();
        }
    }
}
