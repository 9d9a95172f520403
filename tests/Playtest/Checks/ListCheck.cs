using Tarnwik.Game.UI.Lists;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// A recycling list only binds the cells of its pool, so a list that breaks its conventions shows gaps or nothing once
/// it scrolls: its content is pivoted at the top left, its cell template lies outside the content, it scrolls along one
/// axis, and a grid's pool reaches at least one line beyond its view.
/// </summary>
public sealed class ListCheck : IContentCheck
{
    private const string Screen =
        """<Node name="Screen"><Canvas /><CanvasScaler /><Node name="Page" anchor="fill" /></Node>""";

    private static readonly Vector2 TopLeft = Vector2.UnitY;
    private static readonly Vector2 Centre = new(0.5f);

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        var addresses = AuthoredNodes.Components<RecyclingList>().Select(found => found.Address).Distinct().ToList();
        return [.. addresses.SelectMany(FaultsIn)];
    }

    private static IEnumerable<string> FaultsIn(string address)
    {
        var screen = Template.FromText(Screen).Instantiate();
        var view = Content.Require<Template>(address).Instantiate();
        view.SetParent(screen.Find("Page")!, keepWorldPlacement: false);
        Layout.RebuildAllNow(screen);
        var faults = view.GetAllInChildren<RecyclingList>(includeInactive: true)
            .SelectMany(list => FaultsOf(list).Select(fault => $"{address}: {list.Node.Path}: {fault}"))
            .ToList();
        screen.DestroyNow();
        return faults;
    }

    private static IEnumerable<string> FaultsOf(RecyclingList list)
    {
        if (list.Node.GetInParents<ScrollView>() is not { } scroll)
        {
            yield return "lies in no scroll view";
            yield break;
        }

        if (scroll.Vertical == scroll.Horizontal)
        {
            yield return "must scroll along exactly one axis";
        }

        if (list.Node.Rect.Pivot != TopLeft)
        {
            yield return "its content must be pivoted at the top left";
        }

        if (!list.contentItemPrefab.Exists())
        {
            yield return "has no cell";
            yield break;
        }

        if (list.contentItemPrefab.IsInside(list.Node))
        {
            yield return "its cell must lie outside the content, which is emptied when the list is filled";
        }

        if (list is GridScrollContent grid && FaultOfPool(grid, scroll) is { } fault)
        {
            yield return fault;
        }
    }

    private static string? FaultOfPool(GridScrollContent grid, ScrollView scroll)
    {
        if (grid.contentItemPrefab.Rect.Pivot != Centre)
        {
            return "its cell must be pivoted at its centre";
        }

        var (lines, cell, spacing, view) = scroll.Vertical
            ? (grid.row, grid.contentItemPrefab.Rect.Height, grid.verticalSpacing, scroll.Viewport.Rect.Height)
            : (grid.col, grid.contentItemPrefab.Rect.Width, grid.horizontalSpacing, scroll.Viewport.Rect.Width);

        // A cell is bound anew only once it is a whole cell beyond the pool's half length from the view's middle.
        var needed = (int)MathF.Ceiling((view + 2 * cell + spacing) / (cell + spacing));
        return lines >= needed
            ? null
            : $"its pool of {lines} lines leaves gaps in a view of {view:0} units: give it {needed}";
    }
}
