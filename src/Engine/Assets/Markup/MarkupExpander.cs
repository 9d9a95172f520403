/*
 * Copies a markup tree element by element while expanding it, then fills in styles on the finished
 * result. ExpandElement tests the condition, substitutes parameters and hands Repeat and Use on to
 * their own methods. A Use expands the body of its piece or template with a new expander, lays its
 * remaining attributes over the body's root and moves its children in. An expander holds just the
 * parameters in scope and the nesting depth, and neither changes during its life.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>Writes out pieces, parameters, repeats and styles, leaving only nodes and components.</summary>
internal sealed partial class MarkupExpander
{
    /// <summary>Pieces nested deeper than this must be using each other in a circle.</summary>
    private const int MaxDepth = 32;

    private readonly IReadOnlyDictionary<string, string> parameters;
    private readonly int depth;

    private MarkupExpander(IReadOnlyDictionary<string, string> parameters, int depth) =>
        (this.parameters, this.depth) = (parameters, depth);

    private static PieceLibrary Library => World.Get<PieceLibrary>();

    public static XElement Expand(XElement root)
    {
        var expanded = new MarkupExpander(new Dictionary<string, string>(), 0).ExpandSingle([root], root);
        // Styles come last, so that attributes laid over a piece's root by its Use are already
        // there and hold over them.
        foreach (var element in expanded.DescendantsAndSelf())
        {
            ApplyStyles(element);
        }

        return expanded;
    }

    /// <summary>An element's own attributes hold over its styles', and a later style's over an earlier one's.</summary>
    private static void ApplyStyles(XElement element)
    {
        if (element.Attribute("style") is { } styles)
        {
            styles.Remove();
            ApplyStyles(element, styles.Value);
        }
    }

    private static void ApplyStyles(XElement element, string names)
    {
        // Styles only fill gaps, so the last name goes first: with "a b", b adds its attributes
        // and a then adds what is still missing. The styles that b itself names are filled in
        // straight after b, so they hold over a as well.
        foreach (var style in Numbers.Words(names).Reverse().Select(name => Library.Style(name, element)))
        {
            var own = style.Attributes().Where(a => a.Name != "name" && a.Name != "style");
            // Add copies an attribute that already has a parent, so the style element keeps its
            // own.
            element.Add(own.Where(attribute => SameAttribute(element, attribute) is null).ToList());
            ApplyStyles(element, (string?)style.Attribute("style") ?? "");
        }
    }

    /// <summary>
    /// A node attribute is matched by its exact name. Other attributes name members, where case
    /// makes no difference, so one written in another case is still the same.
    /// </summary>
    private static XAttribute? SameAttribute(XElement element, XAttribute attribute) =>
        NodeAttributes.Has(attribute.Name.LocalName)
            ? element.Attribute(attribute.Name)
            : element
                .Attributes()
                .FirstOrDefault(other => NameSameMember(other.Name.LocalName, attribute.Name.LocalName));

    private static bool NameSameMember(string a, string b) =>
        !NodeAttributes.Has(a) && a.Equals(b, StringComparison.OrdinalIgnoreCase);

    private static void Override(XElement target, IEnumerable<XAttribute> attributes)
    {
        foreach (var attribute in attributes)
        {
            SameAttribute(target, attribute)?.Remove();
            target.Add(new XAttribute(attribute));
        }
    }

    /// <summary>The element of a piece with a name, or at a path of names; the shallowest wins.</summary>
    private static XElement Locate(XElement root, XElement at)
    {
        var path = at.Required("path");
        var found = root;
        foreach (var name in path.Split('/'))
        {
            // Each name is sought at any depth below the element found last: "Panel/Title" takes
            // the shallowest Panel, then the shallowest Title inside it. Among equally shallow
            // ones the first in the document wins. The root itself is not a candidate.
            var named = found.Descendants().Where(e => e.Name != "Slot" && (string?)e.Attribute("name") == name);
            found = named.MinBy(e => e.Ancestors().Count()) ?? throw at.Error($"the piece has no node \"{path}\"");
        }

        return found;
    }

    /// <summary>Moves the children of a <c>Use</c> into the piece: to its slot, to a named node, or to its end.</summary>
    private static void Fill(XElement root, XElement use)
    {
        var slot = root.Descendants("Slot").FirstOrDefault();
        var children = use.Elements().ToList();
        // The children are detached first, because adding a node that still has a parent would
        // insert a copy instead of moving it.
        use.RemoveNodes();
        foreach (var child in children)
        {
            if (child.Name == "At")
            {
                // Children are placed in order, so a path can also reach nodes that an earlier
                // child has just brought in.
                var target = Locate(root, child);
                Override(target, child.Attributes().Where(attribute => attribute.Name != "path"));
                var additions = child.Elements().ToList();
                child.RemoveNodes();
                target.Add(additions);
            }
            else if (slot is not null && MarkupReader.MakesNode(child))
            {
                // Inserting before the slot, which stays until the end, keeps the children in
                // their written order.
                slot.AddBeforeSelf(child);
            }
            else
            {
                // Components and member elements belong to the piece's root, so they come here
                // even if there is a slot.
                root.Add(child);
            }
        }

        slot?.Remove();
    }

    /// <summary>
    /// Braces end a name that is followed by more letters or digits: "${size}2" uses size, but
    /// "$size2" uses size2. A dollar sign before a digit, as in "$5", is left as text.
    /// </summary>
    [GeneratedRegex(@"\$\{(\w+)\}|\$([A-Za-z]\w*)")]
    private static partial Regex ParameterPattern();

    private XElement ExpandSingle(IEnumerable<XElement> elements, XElement owner) =>
        elements.SelectMany(ExpandElement).ToList() is [var only]
            ? only
            : throw owner.Error("exactly one top element is needed here");

    /// <summary>
    /// Gives no element, one, or for a Repeat several, which is why ExpandSingle has to count the
    /// results. Only an empty condition or exactly "false" drops an element; "0" and "False" keep
    /// it.
    /// </summary>
    private IEnumerable<XElement> ExpandElement(XElement element)
    {
        if (element.Attribute("if") is { } condition && Substitute(condition.Value, element) is "" or "false")
        {
            return [];
        }

        var copy = element.EmptyCopy();
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != "if"))
        {
            // An attribute that was given an empty parameter is left out.
            var value = Substitute(attribute.Value, element);
            // Setting null adds no attribute. An attribute that was written empty in the markup is
            // kept.
            copy.SetAttributeValue(attribute.Name, value.Length == 0 && attribute.Value.Length > 0 ? null : value);
        }

        // The body is passed on unexpanded, because its children may use the counter, which exists
        // only within a round.
        if (element.Name == "Repeat")
        {
            return ExpandRepeat(copy, element);
        }

        // The children of a Use are expanded here, before its piece, so they see the caller's
        // parameters and not the piece's. Only elements are carried over, not text between them.
        copy.Add(element.Elements().SelectMany(ExpandElement));
        return [element.Name == "Use" ? ExpandUse(copy) : copy];
    }

    private IEnumerable<XElement> ExpandRepeat(XElement repeat, XElement body)
    {
        var (first, count) = (0, 0);
        repeat.Reading("from", () => first = (int?)repeat.Attribute("from") ?? 0);
        // A missing count makes the cast throw, and Reading turns that into an error with the
        // element's file and line.
        repeat.Reading("count", () => count = (int)repeat.Attribute("count")!);
        var counter = (string?)repeat.Attribute("as") ?? "i";
        // From 1 with a count of 3 gives the rounds 1, 2 and 3. Each round gets its own copy of
        // the parameters, in which the counter hides a parameter of the same name.
        return Enumerable
            .Range(first, count)
            .Select(index => index.ToString(CultureInfo.InvariantCulture))
            .Select(index => new MarkupExpander(
                new Dictionary<string, string>(parameters) { [counter] = index },
                depth
            ))
            .SelectMany(round => body.Elements().SelectMany(round.ExpandElement));
    }

    private XElement ExpandUse(XElement use)
    {
        // The depth starts at 0 and grows by one with each body entered, so a Use first fails here
        // at depth 33.
        if (depth > MaxDepth)
        {
            throw use.Error("pieces use each other in a circle");
        }

        var arguments = new Dictionary<string, string>();
        // PieceBody also fills the arguments, so it must run before they are used below. A
        // template leaves them empty: it has no parameters, and the attributes of its Use go to
        // its root.
        var body = use.Attribute("template") is { } address
            ? TemplateBody(address.Value, use)
            : PieceBody(use, arguments);
        var root = new MarkupExpander(arguments, depth + 1).ExpandSingle(body, use);
        var overrides = use.Attributes().Where(a => a.Name.LocalName is not ("piece" or "template"));
        Override(root, overrides.Where(attribute => !arguments.ContainsKey(attribute.Name.LocalName)));
        // With a name the root makes a node of its own even if its element is a component; see
        // MarkupReader.MakesNode.
        if (root.Attribute("name") is null)
        {
            root.SetAttributeValue("name", (string?)use.Attribute("piece") ?? use.Required("template"));
        }

        Fill(root, use);
        return root;
    }

    /// <summary>
    /// Reads the file's markup rather than requiring the loaded Template, since attributes and
    /// children are still to be merged into it.
    /// </summary>
    private static IEnumerable<XElement> TemplateBody(string address, XElement use) =>
        Content.FindFile(Template.Folder, address + Template.Extension) is { } file
            ? [file.ReadXml()]
            : throw use.Error($"there is no template \"{address}\"");

    /// <summary>A piece's own attributes are its parameters, with their defaults.</summary>
    private static IEnumerable<XElement> PieceBody(XElement use, Dictionary<string, string> arguments)
    {
        var piece = Library.Piece(use.Required("piece"), use);
        foreach (var parameter in piece.Attributes().Where(attribute => attribute.Name != "name"))
        {
            // An attribute that was left out because its value came out empty gets the default
            // here.
            arguments[parameter.Name.LocalName] = (use.Attribute(parameter.Name) ?? parameter).Value;
        }

        return piece.Elements();
    }

    private string Substitute(string text, XElement element) =>
        text.Contains('$') ? ParameterPattern().Replace(text, match => ValueOf(match, element)) : text;

    private string ValueOf(Match match, XElement element)
    {
        var name = match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value;
        return parameters.GetValueOrDefault(name) ?? throw element.Error($"there is no parameter \"{name}\"");
    }
}
