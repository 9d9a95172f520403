using System.Xml.Linq;
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Animation;

/// <summary>What a track changes. Position and angle add to the rest pose; scale and alpha multiply it.</summary>
public enum TrackProperty
{
    X,
    Y,
    Angle,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Active,
    Sprite,
}

/// <summary>One property of one node over the time of a clip.</summary>
/// <param name="NodePath">From the animator's node; empty for that node itself.</param>
/// <param name="Sprites">For a sprite track, the names that the curve's values stand for.</param>
public sealed record AnimationTrack(string NodePath, TrackProperty Property, Curve Curve, IReadOnlyList<string> Sprites)
{
    internal static AnimationTrack Read(XElement element)
    {
        var path = (string?)element.Attribute("node") is { } node and not "." ? node : "";
        var (property, keys) = (element.Required("property"), element.Required("keys"));
        var ease = (string?)element.Attribute("ease") ?? "smooth";
        AnimationTrack track = null!;
        element.Reading(property, () => track = Parse(path, Enum.Parse<TrackProperty>(property, true), ease, keys));
        return track;
    }

    private static AnimationTrack Parse(string path, TrackProperty property, string ease, string keys)
    {
        if (property != TrackProperty.Sprite)
        {
            var shape = property == TrackProperty.Active ? "step" : ease;
            return new AnimationTrack(path, property, Curve.Parse($"{shape} {keys}"), []);
        }

        var pairs = Array.ConvertAll(Numbers.Words(keys), key => key.Split(':'));
        var indexes = pairs.Select((pair, index) => (Numbers.Parse(pair[0]), (float)index));
        return new AnimationTrack(
            path,
            property,
            new Curve(indexes, CurveShape.Step),
            [.. pairs.Select(pair => pair[1])]
        );
    }
}
