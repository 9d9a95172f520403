/*
 * Loads an SVG file, indexes its elements by id and turns a top-level symbol into a document that
 * can be drawn alone. The constructor passes each element through Register, and the later lookups
 * rely on the names and links that it has made uniform. Isolate uses Collect to gather what the
 * symbol and the styles refer to, directly or through other elements. An id is sought in the sheet
 * itself first, then in the shared one.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Art;

/// <summary>One SVG file: its top-level symbols are sprites, and everything with an id can be used by them.</summary>
public sealed partial class SvgSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    /// <summary>Attributes that describe a sheet or sprite, as opposed to those that its shapes inherit.</summary>
    private static readonly HashSet<string> FrameAttributes = ["viewBox", "width", "height", "x", "y", "version"];

    private readonly XElement root;
    private readonly SvgSheet? shared;
    private readonly Dictionary<string, XElement> elementsById = [];

    /// <param name="file">The file to read.</param>
    /// <param name="shared">The sheet whose shapes and styles every sheet may use.</param>
    public SvgSheet(string file, SvgSheet? shared)
    {
        File = file;
        this.shared = shared;
        try
        {
            root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }

        foreach (var element in root.DescendantsAndSelf())
        {
            Register(element);
        }
    }

    public string File { get; }

    /// <summary>
    /// Lazy: each enumeration builds new sprites, and a faulty symbol throws when it is reached,
    /// not when the sheet is loaded.
    /// </summary>
    public IEnumerable<SvgSprite> Sprites =>
        root.Elements(Svg + "symbol").Select(symbol => new SvgSprite(this, symbol));

    public ContentException ErrorAt(XElement element, string reason) =>
        new(File, ((IXmlLineInfo)element).LineNumber, reason);

    /// <summary>A document that draws only this symbol, with just the definitions that it needs.</summary>
    public string Isolate(SvgSprite sprite, XElement symbol)
    {
        var needed = new Dictionary<string, XElement>();
        // Shared styles come first, so that the sheet's own rules win where both are equally
        // specific.
        var styles = (shared?.Styles ?? []).Concat(Styles).ToList();
        // Styles count as users too, because a rule with url(#glow) needs that element in the
        // document.
        foreach (var user in styles.Append(symbol))
        {
            Collect(user, needed);
        }

        var box = sprite.Box;
        // An element inside another needed one is already written with it; listing it again would
        // repeat its id.
        var outermost = needed.Values.Where(element => !element.Ancestors().Any(needed.ContainsValue));
        // Nodes that already have a parent are copied when added, so the sheet's tree stays intact
        // for the next sprite. The aspect ratio is let go because the pixel sides are rounded up
        // separately: a 10 x 15 box at scale 0.25 must fill 3 x 4.
        return new XElement(
            Svg + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", XLink),
            new XAttribute("viewBox", $"{box.Left} {box.Top} {box.Width} {box.Height}"),
            new XAttribute("width", sprite.PixelWidth),
            new XAttribute("height", sprite.PixelHeight),
            new XAttribute("preserveAspectRatio", "none"),
            styles,
            new XElement(Svg + "defs", outermost.Select(AsShape)),
            new XElement(Svg + "g", InheritedAttributes(root), AsShape(symbol))
        ).ToString(SaveOptions.DisableFormatting);
    }

    private IEnumerable<XElement> Styles => root.Descendants(Svg + "style");

    private void Register(XElement element)
    {
        // Elements written without the SVG namespace then match the same lookups.
        element.Name = Svg + element.Name.LocalName;
        // Lets Collect name the right file when a shared element holds the broken reference.
        element.AddAnnotation(this);
        if (element.Attribute("href") is { } plainLink)
        {
            // A removed attribute keeps its value, which is read again below. ReferencesOf then
            // has only xlink:href to look at.
            plainLink.Remove();
            element.SetAttributeValue(XLink + "href", plainLink.Value);
        }

        if (element.Attribute("id")?.Value is { } id && !elementsById.TryAdd(id, element))
        {
            throw ErrorAt(element, $"the id '{id}' is used twice in this sheet");
        }
    }

    private void Collect(XElement user, Dictionary<string, XElement> needed)
    {
        foreach (var element in user.DescendantsAndSelf())
        {
            foreach (string id in ReferencesOf(element).Where(id => !needed.ContainsKey(id)))
            {
                // Stored before the recursion, so that elements that refer to each other in a
                // circle don't recurse for ever.
                needed[id] = elementsById.GetValueOrDefault(id)
                    ?? shared?.elementsById.GetValueOrDefault(id)
                    ?? throw element.Annotation<SvgSheet>()!.ErrorAt(element, $"nothing has the id '{id}'");
                Collect(needed[id], needed);
            }
        }
    }

    /// <summary>
    /// Finds the id in url(#glow), in attributes or a style's text, and in a link such as "#leaf".
    /// Links that don't start with # are ignored.
    /// </summary>
    private static IEnumerable<string> ReferencesOf(XElement element)
    {
        var texts = element.Attributes().Select(attribute => attribute.Value);
        if (element.Name.LocalName == "style")
        {
            texts = texts.Append(element.Value);
        }

        var ids = texts.SelectMany(text => UrlReference().Matches(text)).Select(match => match.Groups[1].Value);
        return element.Attribute(XLink + "href")?.Value is ['#', .. var linked] ? ids.Append(linked) : ids;
    }

    /// <summary>A sprite becomes a plain group, so that using it in another keeps its origin and size.</summary>
    private static XElement AsShape(XElement element) =>
        element.Name.LocalName == "symbol" && element.Parent?.Parent is null
            ? new XElement(Svg + "g", InheritedAttributes(element), element.Nodes())
            : element;

    /// <summary>
    /// The id is kept, so that links to a symbol still work once it has become a group.
    /// </summary>
    private static IEnumerable<XAttribute> InheritedAttributes(XElement element) =>
        element
            .Attributes()
            .Where(attribute =>
                !attribute.IsNamespaceDeclaration && !FrameAttributes.Contains(attribute.Name.LocalName)
            );

    [GeneratedRegex("""url\(['"]?#([^)'"]+)""")]
    private static partial Regex UrlReference();
}
