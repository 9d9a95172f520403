namespace Tarnwik.Engine.Interface;

/// <summary>Toggles of which one at most is on: its node's children, and any others that name it.</summary>
public sealed class ToggleGroup : Widget
{
    /// <summary>Whether a tap may switch off the toggle that is on.</summary>
    public bool AllowNone { get; set; }

    public IEnumerable<Toggle> Toggles =>
        Node.Root.GetAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.ActualGroup == this);
}
