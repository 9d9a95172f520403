/*
 * Wraps an XML element together with its file's path, so that Error can point to the line at
 * fault. Load makes the root, and Children hands the path down to nested elements. The line
 * numbers depend on the load option that Load sets.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Audio;

/// <summary>An element of a sound file, whose mistakes are reported with file and line.</summary>
internal sealed class Recipe(string file, XElement element)
{
    public string Body => element.Value;

    public static Recipe Load(string file)
    {
        try
        {
            return new Recipe(file, XElement.Load(file, LoadOptions.SetLineInfo));
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, exception.LineNumber, exception.Message);
        }
    }

    /// <summary>
    /// Lazy: a child with another name throws when the enumeration reaches it, not at the call.
    /// </summary>
    public IEnumerable<Recipe> Children(string name) =>
        from child in element.Elements()
        let recipe = new Recipe(file, child)
        select child.Name == name ? recipe : throw recipe.Error($"expected <{name}>, not <{child.Name}>");

    public string Text(string attribute, string? fallback = null) =>
        (string?)element.Attribute(attribute) ?? fallback ?? throw Error($"<{element.Name}> needs \"{attribute}\"");

    /// <summary>
    /// The fallback covers only a missing attribute; one that is present but not a number throws.
    /// </summary>
    public float Number(string attribute, float fallback = 0) =>
        element.Attribute(attribute) is { } found ? ToNumber(found.Value) : fallback;

    /// <summary>
    /// The invariant culture makes "0.5" read alike under any regional settings.
    /// </summary>
    public float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"\"{text}\" is not a number");

    public ContentException Error(string reason) => new(file, ((IXmlLineInfo)element).LineNumber, reason);
}
