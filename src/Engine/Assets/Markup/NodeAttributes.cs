/*
 * Applies a node's own attributes from a table that maps each name to a setter. Apply first gives
 * the node its parent's layer and, below a rectangle, a zero position, then runs the setters in
 * table order. That order matters: the anchor clears sizes set before it, the margin reads the
 * axes that the anchor stretched, and x and y are added to the position that results.
 */
using System.Xml.Linq;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>The attributes that set a node itself. Unlike a component's, they are always written in lower case.</summary>
internal static class NodeAttributes
{
    /// <summary>
    /// Fractions of the parent's rectangle, with y growing upwards. Where Min and Max differ on an
    /// axis, the node is stretched along it: "fill-x" runs from 0 to 1 in x and stays at 0.5 in y.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Anchors = new()
    {
        ["center"] = (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        ["top"] = (new(0.5f, 1), new(0.5f, 1)),
        ["bottom"] = (new(0.5f, 0), new(0.5f, 0)),
        ["left"] = (new(0, 0.5f), new(0, 0.5f)),
        ["right"] = (new(1, 0.5f), new(1, 0.5f)),
        ["top-left"] = (new(0, 1), new(0, 1)),
        ["top-right"] = (new(1, 1), new(1, 1)),
        ["bottom-left"] = (new(0, 0), new(0, 0)),
        ["bottom-right"] = (new(1, 0), new(1, 0)),
        ["fill"] = (new(0, 0), new(1, 1)),
        ["fill-x"] = (new(0, 0.5f), new(1, 0.5f)),
        ["fill-y"] = (new(0.5f, 0), new(0.5f, 1)),
        ["fill-top"] = (new(0, 1), new(1, 1)),
        ["fill-bottom"] = (new(0, 0), new(1, 0)),
        ["fill-left"] = (new(0, 0), new(0, 1)),
        ["fill-right"] = (new(1, 0), new(1, 1)),
    };

    /// <summary>In the order in which they are applied, whatever their order in the element.</summary>
    private static readonly OrderedDictionary<string, Action<Node, string>> Setters = new()
    {
        ["name"] = (node, text) => node.Name = text,
        ["tag"] = (node, text) => node.Tag = text,
        ["layer"] = (node, text) => node.Layer = text,
        ["active"] = (node, text) => node.SetActive(bool.Parse(text)),
        ["scale"] = (node, text) => node.LocalScale = Numbers.ParseVector3(text, defaultZ: 1),
        ["angle"] = (node, text) => node.LocalAngle = Numbers.Parse(text),
        ["rotation"] = (node, text) => node.LocalRotation = Maths.FromEuler(Numbers.ParseVector3(text)),
        ["size"] = (node, text) => node.Rect.SizeDelta = Numbers.ParseVector2(text),
        ["width"] = (node, text) => node.Rect.SizeDelta = node.Rect.SizeDelta with { X = Numbers.Parse(text) },
        ["height"] = (node, text) => node.Rect.SizeDelta = node.Rect.SizeDelta with { Y = Numbers.Parse(text) },
        ["anchor"] = SetAnchor,
        ["pivot"] = (node, text) => node.Rect.Pivot = ParsePivot(text),
        ["margin"] = SetMargin,
        ["x"] = (node, text) => Move(node, new Vector2(Numbers.Parse(text), 0)),
        ["y"] = (node, text) => Move(node, new Vector2(0, Numbers.Parse(text))),
        ["z"] = (node, text) => node.LocalPosition = node.LocalPosition with { Z = Numbers.Parse(text) },
    };

    /// <summary>
    /// Case counts, as the table compares names exactly: "name" is found, "Name" is not.
    /// </summary>
    public static bool Has(string attribute) => Setters.ContainsKey(attribute);

    /// <summary>A node below a rectangle has one too, and a node is on its parent's layer unless it says otherwise.</summary>
    public static void Apply(XElement element, Node node)
    {
        // The parent must already have its final layer, because the value is taken once, here. A
        // "layer" attribute replaces it in the loop below.
        node.Layer = node.Parent?.Layer ?? Node.DefaultLayer;
        if (node.Parent is { HasRect: true })
        {
            // Has to come before the loop, since x and y add to this position and would be wiped
            // out by a later reset.
            node.Rect.AnchoredPosition = Vector2.Zero;
        }

        foreach (var (name, set) in Setters)
        {
            if (element.Attribute(name) is { } attribute)
            {
                element.Reading(name, () => set(node, attribute.Value));
            }
        }
    }

    /// <summary>A named anchor also puts the pivot on that side. On a stretched axis only the margin counts, not the size.</summary>
    private static void SetAnchor(Node node, string text)
    {
        var rect = node.Rect;
        if (Anchors.TryGetValue(text, out var named))
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (named.Min, named.Max, (named.Min + named.Max) / 2);
        }
        else
        {
            (rect.AnchorMin, rect.AnchorMax) = Numbers.ParseAll(text) switch
            {
                [var x, var y] => (new Vector2(x, y), new Vector2(x, y)),
                [var left, var bottom, var right, var top] => (new Vector2(left, bottom), new Vector2(right, top)),
                _ => throw new FormatException($"\"{text}\" is not an anchor"),
            };
        }

        // Multiplies the size by 0 on a stretched axis and by 1 on the other. With size "200 50"
        // and anchor "fill-x", the stretched axes are (1, 0), so the size becomes (0, 50).
        rect.SizeDelta *= Vector2.One - StretchedAxes(rect);
    }

    /// <summary>
    /// The names work here without changing the anchors: "top-left" gives (0, 1), and "fill" gives
    /// the middle, (0.5, 0.5).
    /// </summary>
    private static Vector2 ParsePivot(string text) =>
        Anchors.TryGetValue(text, out var named) ? (named.Min + named.Max) / 2 : Numbers.ParseVector2(text);

    /// <summary>Insets the stretched axes by "left top right bottom", "sides ends" or one number.</summary>
    private static void SetMargin(Node node, string text)
    {
        // Held as left, top, right, bottom in X, Y, Z, W, so "10 20" becomes (10, 20, 10, 20).
        var sides = Numbers.ParseAll(text) is [var x, var y] ? new Vector4(x, y, x, y) : Numbers.ParseVector4(text);
        var rect = node.Rect;
        var stretched = StretchedAxes(rect);
        // Min is the left bottom corner and max the right top one, hence the pairs X, W and Z, Y.
        // An axis that is not stretched is multiplied by 0 and keeps its offsets: under "fill-x",
        // margin "10 20" moves left and right in by 10 and ignores the 20.
        var min = rect.OffsetMin + new Vector2(sides.X, sides.W) * stretched;
        var max = rect.OffsetMax - new Vector2(sides.Z, sides.Y) * stretched;
        rect.SetOffsets(min, max);
    }

    /// <summary>
    /// Gives 1 for an axis whose two anchors differ and 0 for one where they meet, to be used as a
    /// factor.
    /// </summary>
    private static Vector2 StretchedAxes(NodeRect rect) =>
        new(rect.AnchorMin.X == rect.AnchorMax.X ? 0 : 1, rect.AnchorMin.Y == rect.AnchorMax.Y ? 0 : 1);

    /// <summary>
    /// Adds to the position instead of replacing it, so x leaves y alone and both keep what the
    /// anchor and margin set up. A node without a rectangle moves in its local space, with z
    /// unchanged.
    /// </summary>
    private static void Move(Node node, Vector2 offset)
    {
        if (node.HasRect)
        {
            node.Rect.AnchoredPosition += offset;
        }
        else
        {
            node.LocalPosition += offset.WithZ(0);
        }
    }
}
