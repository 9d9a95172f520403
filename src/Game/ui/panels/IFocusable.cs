namespace Tarnwik.Game.UI.Panels;

/// <summary>An entry of the <see cref="FocusManager"/>'s list.</summary>
public interface IFocusable
{
    void OnFocus();

    void OnBlur();
}
