using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>Keeps each element's file and line with it, also when it is copied out of a piece.</summary>
public static class MarkupSource
{
    public static ContentException Error(this XElement element, string reason)
    {
        var origin = element.Annotation<Origin>() ?? new Origin("markup", 0);
        return new ContentException(origin.File, origin.Line, reason);
    }

    /// <summary>An attribute that must be there.</summary>
    public static string Required(this XElement element, string attribute) =>
        (string?)element.Attribute(attribute) ?? throw element.Error($"<{element.Name}> needs \"{attribute}\"");

    /// <summary>Runs a step of reading an element, and gives a bad value the element's file and line.</summary>
    public static void Reading(this XElement element, string what, Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception)
        {
            var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
            throw element.Error($"{what}: {cause.Message}");
        }
    }

    internal static void Mark(XElement root, string file)
    {
        foreach (var element in root.DescendantsAndSelf())
        {
            element.AddAnnotation(new Origin(file, ((IXmlLineInfo)element).LineNumber));
        }
    }

    /// <summary>A new element of the same name and origin, without attributes or children.</summary>
    internal static XElement EmptyCopy(this XElement element)
    {
        var copy = new XElement(element.Name);
        if (element.Annotation<Origin>() is { } origin)
        {
            copy.AddAnnotation(origin);
        }

        return copy;
    }

    private sealed record Origin(string File, int Line);
}
