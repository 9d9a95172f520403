namespace Tarnwik.Game.UI.Panels;

/// <summary>
/// On a desktop, Escape does what a click on the close button of the foremost panel would do: the same sound and the
/// same callbacks. Where no close button can be clicked (a guided step, a choice that must be made, a panel that is
/// still popping up) it does nothing.
/// </summary>
public class EscapeKeyCloser : Component
{
    /// <summary>Where a close button is tried for a click, as shares of its sides: the middle, then near the corners.</summary>
    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.03f, 0.03f),
        new(0.97f, 0.03f),
        new(0.03f, 0.97f),
        new(0.97f, 0.97f),
    ];

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape) && !IsGuiding() && ForemostCloseButton() is { } button)
        {
            button.OnClick.Invoke();
        }
    }

    /// <summary>The guide keeps every input but the one it asks for.</summary>
    private static bool IsGuiding() => TutorialManager.Instance?.tutorialManager?.PlayingStep is not null;

    private static Button? ForemostCloseButton() =>
        SceneGraph
            .FindComponents<UIBasePanel>()
            .Where(panel => panel is { IsUseCloseButton: true, isOpen: true })
            .SelectMany(panel => ClickableCloseButtons(panel).Select(button => (panel, button)))
            .OrderByDescending(pair => (pair.panel.sortingLayerID, pair.panel.sortingOrder))
            .Select(pair => pair.button)
            .FirstOrDefault();

    private static IEnumerable<Button> ClickableCloseButtons(UIBasePanel panel) =>
        (panel.ButtonCloseArray ?? [])
            .OfType<Button>()
            .Where(button => button.IsUsable && button.Node.ActiveInHierarchy && IsClickable(button));

    /// <summary>Whether a click somewhere on the button would reach it, and not something lying over it.</summary>
    private static bool IsClickable(Button button)
    {
        var rect = CanvasSpace.ScreenRect(button.Node);
        return Aims.Any(aim =>
            PointerHits.Foremost(rect.Min + rect.Size * aim) is { } hit && hit.IsInside(button.Node)
        );
    }
}
