using System.Text.RegularExpressions;
using Tarnwik.Engine.Animation;
using Tarnwik.Engine.Audio;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// Every sound, template, atlas, sprite and clip that the game's code names exists. What a text names is told by how it
/// begins or by the name of its constant. A constant or a panel that no code asks for is left alone.
/// </summary>
public sealed partial class CodeAddressCheck : IContentCheck
{
    private static readonly Kind[] Kinds =
    [
        new(
            "sound",
            @"(Sound|Music|_sound)$|^(SoundConfig|FightAudio)\.",
            "^(SE_|UI_sound)",
            Content.Exists<SoundClip>
        ),
        new(
            "template",
            @"(Effect|Template)$(?<!^LineField\..*)|^EffectConfig\.",
            "^(ui_|P_)",
            Content.Exists<Template>
        ),
        new("atlas", @"\.Atlas_", "^Atlas_", address => Atlas.Find(address) is not null),
        new("sprite", "Sprite$", "^img_", name => Sprite.Find(name) is not null),
        new("clip", @"(Clip|IdleState|Animation)$|\.ANIMATION_", "^$", IsClip),
    ];

    /// <summary>Offered by <c>UIConst</c> and <c>GameString</c>, but asked for by nothing.</summary>
    private static readonly string[] NeverUsed =
    [
        "ui_create_role",
        "ui_collapse_list_item",
        "ui_frame_circle",
        "ui_frame_square",
    ];

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        return FaultsOf(GameSource.All());
    }

    public static List<string> FaultsOf(List<GameSource> sources)
    {
        var mentions = sources
            .SelectMany(source => Word().Matches(source.Code))
            .CountBy(word => word.Value)
            .ToDictionary();
        return
        [
            .. from source in sources
            from literal in Literal().Matches(source.Code)
            let constant = literal.Groups["constant"].Value
            let text = literal.Groups["text"].Value
            where constant == "" || mentions[constant] > 1
            let kind = Array.Find(Kinds, kind => kind.Fits($"{source.Class}.{constant}", text))
            where kind?.Exists(text) == false && !NeverUsed.Contains(text)
            select $"{source.Class} names the {kind.Name} '{text}', which does not exist",
        ];
    }

    private static bool IsClip(string name) =>
        Content.Addresses<AnimationSet>().Any(set => Content.LoadNow<AnimationSet>(set)?.Find(name) is not null);

    /// <summary>A quoted word, perhaps as a constant's value, or the path in a panel's descriptor.</summary>
    [GeneratedRegex(
        """(string (?<constant>\w+) = )?"(?<text>\w+)"|\[(?<constant>UIPanelType\.\w+)\] =\s+"[^"]*path ?: ?(?<text>\w+)"""
    )]
    private static partial Regex Literal();

    [GeneratedRegex(@"(?<!"")\b(UIPanelType\.)?\w+")]
    private static partial Regex Word();

    private sealed record Kind(string Name, string ConstantPattern, string TextPattern, Func<string, bool> Exists)
    {
        public bool Fits(string constant, string text) =>
            (!constant.EndsWith('.') && Regex.IsMatch(constant, ConstantPattern)) || Regex.IsMatch(text, TextPattern);
    }
}
