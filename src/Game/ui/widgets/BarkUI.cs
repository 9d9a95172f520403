/*
 * Lets callers start and stop a bubble without knowing how its text appears.
 */
namespace Tarnwik.Game.UI.Widgets;

/// <summary>A speech bubble.</summary>
public abstract class BarkUI : Component
{
    public abstract void ShowBark(string text, Action? onEnd);

    public abstract void StopBark();
}
