namespace Tarnwik.Game.UI.Tips;

/// <summary>
/// Lifts a new floating tip above the ones that it would cover, so that numbers from a quick run of hits stay readable.
/// It goes above rather than below, since the newer tip has more of its rise ahead and so draws away from the older.
/// </summary>
public static class FloatingTipStack
{
    /// <summary>How many tips deep a stack may grow; a crowd beyond that cannot be read, and the new tip is left out.</summary>
    public const int MostTipsDeep = 4;

    /// <summary>Pixels kept clear between two tips.</summary>
    private const float Gap = 2;

    /// <summary>Moves the tip, which stands at a screen point, clear of the others on its canvas.</summary>
    /// <returns>False when there is no room near enough; the tip has then not been moved.</returns>
    public static bool MakeRoom(UIFlutterTip tip, Vector2 screenPoint)
    {
        if (tip.TextTip?.Node is not { } text || tip.Node.Parent is not { } canvas)
        {
            return true;
        }

        Layout.RebuildNow(tip.Node);
        var others = Others(tip, canvas);
        var place = CanvasSpace.ScreenRect(text);
        var lift = 0f;
        for (var tries = 0; tries < MostTipsDeep; tries++)
        {
            var covered = others.Where(other => other.Overlaps(place)).ToList();
            if (covered.Count == 0)
            {
                tip.Node.Rect.AnchoredPosition = CanvasSpace.ScreenToLocal(canvas, screenPoint + lift * Vector2.UnitY);
                return true;
            }

            var step = covered.Max(other => other.Top) + Gap - place.Bottom;
            lift += step;
            place = place with { Y = place.Y + step };
        }

        return false;
    }

    private static List<Rect> Others(UIFlutterTip tip, Node canvas) =>
        [
            .. canvas
                .Children.Where(node => node != tip.Node && node.ActiveInHierarchy)
                .Select(node => node.GetComponent<UIFlutterTip>()?.TextTip?.Node)
                .OfType<Node>()
                .Select(CanvasSpace.ScreenRect),
        ];
}
