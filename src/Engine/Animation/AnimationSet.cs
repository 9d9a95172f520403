using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Animation;

/// <summary>The clips that an animator can play. It never changes, so animators share it.</summary>
public sealed class AnimationSet : IAsset<AnimationSet>
{
    private readonly OrderedDictionary<string, AnimationClip> clips = [];

    private AnimationSet(string name) => Name = name;

    public static string Folder => "animations";

    public static string Extension => ".xml";

    public string Name { get; }

    public IReadOnlyList<AnimationClip> Clips => clips.Values;

    public AnimationClip? FirstClip => clips.Count > 0 ? clips.GetAt(0).Value : null;

    /// <summary>A later clip replaces an earlier or included one of the same name.</summary>
    public static AnimationSet Read(ContentFile file)
    {
        var set = new AnimationSet(file.Address);
        foreach (var element in file.ReadXml().Elements())
        {
            var clips = element.Name.LocalName switch
            {
                "Clip" => [AnimationClip.Read(element)],
                "Include" => Content.Require<AnimationSet>(element.Required("set")).Clips,
                _ => throw element.Error($"expected <Clip> or <Include>, not <{element.Name}>"),
            };
            foreach (var clip in clips)
            {
                set.clips[clip.Name] = clip;
            }
        }

        return set;
    }

    public AnimationClip? Find(string name) => clips.GetValueOrDefault(name);
}
