using System.Xml.Linq;
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Animation;

/// <summary>A moment of a clip at which the method of that name is called on the animator's node.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>A keyframed motion. It is also the animator's state of the same name.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }

    /// <summary>In seconds.</summary>
    public float Length { get; private init; }

    public bool Loops { get; private init; }

    /// <summary>The state that follows when the clip reaches its end.</summary>
    public string? Next { get; private init; }

    /// <summary>A flag of the animator that must be set for <see cref="Next"/> to follow.</summary>
    public string? When { get; private init; }

    public IReadOnlyList<AnimationTrack> Tracks { get; private init; } = [];

    public IReadOnlyList<AnimationEvent> Events { get; private init; } = [];

    internal static AnimationClip Read(XElement element)
    {
        if (element.Elements().FirstOrDefault(child => child.Name != "Track" && child.Name != "Event") is { } stray)
        {
            throw stray.Error($"expected <Track> or <Event>, not <{stray.Name}>");
        }

        return new AnimationClip
        {
            Name = element.Required("name"),
            Length = Seconds(element, "length"),
            Loops = (string?)element.Attribute("loop") == "true",
            Next = (string?)element.Attribute("next"),
            When = (string?)element.Attribute("when"),
            Tracks = [.. element.Elements("Track").Select(AnimationTrack.Read)],
            Events =
            [
                .. element.Elements("Event").Select(e => new AnimationEvent(Seconds(e, "time"), e.Required("name"))),
            ],
        };
    }

    /// <summary>Where in the clip a state is that has played for so long.</summary>
    public float TimeAt(float played) => Loops && Length > 0 ? played % Length : MathF.Min(played, Length);

    private static float Seconds(XElement element, string attribute)
    {
        var (text, seconds) = (element.Required(attribute), 0f);
        element.Reading(attribute, () => seconds = Numbers.Parse(text));
        return seconds;
    }
}
