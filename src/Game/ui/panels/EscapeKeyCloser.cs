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
        PanelCloseButtons()
            .Concat(PopoverCloseButtons())
            .Where(candidate => IsClickable(candidate.Button))
            .OrderByDescending(candidate => candidate.Rank)
            .Select(candidate => candidate.Button)
            .FirstOrDefault();

    private static IEnumerable<(Rank Rank, Button Button)> PanelCloseButtons() =>
        SceneGraph
            .FindComponents<UIBasePanel>()
            .Where(panel => panel is { IsUseCloseButton: true, isOpen: true })
            .SelectMany(panel => Usable(panel.ButtonCloseArray).Select(button => (RankOf(panel, 0), button)));

    /// <summary>A pop-over lies in front of the panel that holds it.</summary>
    private static IEnumerable<(Rank Rank, Button Button)> PopoverCloseButtons() =>
        SceneGraph
            .FindComponents<Component>()
            .OfType<IClosablePopover>()
            .Select(popover => (popover, owner: ((Component)popover).Node.GetInParents<UIBasePanel>()))
            .Where(pair => pair.owner is { isOpen: true })
            .SelectMany(pair => Usable(pair.popover.CloseButtons).Select(button => (RankOf(pair.owner!, 1), button)));

    private static Rank RankOf(UIBasePanel panel, int depth) => new(panel.sortingLayerID, panel.sortingOrder, depth);

    private static IEnumerable<Button> Usable(IEnumerable<Button?>? buttons) =>
        (buttons ?? []).OfType<Button>().Where(button => button.IsUsable && button.Node.ActiveInHierarchy);

    /// <summary>Whether a click somewhere on the button would reach it, and not something lying over it.</summary>
    private static bool IsClickable(Button button)
    {
        var rect = CanvasSpace.ScreenRect(button.Node);
        return Aims.Any(aim =>
            PointerHits.Foremost(rect.Min + rect.Size * aim) is { } hit && hit.IsInside(button.Node)
        );
    }

    /// <summary>How far to the front a close button lies: by its panel's layer and order, then within the panel.</summary>
    private readonly record struct Rank(int Layer, int Order, int Depth) : IComparable<Rank>
    {
        public int CompareTo(Rank other) => (Layer, Order, Depth).CompareTo((other.Layer, other.Order, other.Depth));
    }
}
