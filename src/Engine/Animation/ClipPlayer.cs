namespace Tarnwik.Engine.Animation;

/// <summary>Poses a subtree by clips. A track whose node is missing is passed over, so figures can share clips.</summary>
public sealed class ClipPlayer(Node root)
{
    private readonly Dictionary<AnimationClip, (AnimationTrack Track, NodePose Pose)[]> boundClips = [];
    private readonly Dictionary<Node, NodePose> poses = [];
    private readonly Dictionary<Component, FadedThing> faded = [];

    /// <summary>Adds a clip's pose at a time to the one that <see cref="Show"/> will show.</summary>
    public void Add(AnimationClip clip, float time, float weight = 1)
    {
        if (!boundClips.TryGetValue(clip, out var tracks))
        {
            boundClips[clip] = tracks = [.. Bind(clip)];
        }

        foreach (var (track, pose) in tracks)
        {
            pose.Add(track, time, weight);
        }
    }

    /// <summary>Shows what was added since the last call; with nothing added, the rest pose.</summary>
    public void Show()
    {
        foreach (var pose in poses.Values)
        {
            pose.Write();
        }

        foreach (var thing in faded.Values)
        {
            thing.Write();
        }
    }

    private static TValue Remember<TKey, TValue>(Dictionary<TKey, TValue> known, TKey key, Func<TValue> make)
        where TKey : notnull => known.TryGetValue(key, out var value) ? value : known[key] = make();

    private IEnumerable<(AnimationTrack, NodePose)> Bind(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if ((track.NodePath.Length == 0 ? root : root.Find(track.NodePath)) is { } node)
            {
                yield return (track, Remember(poses, node, () => new NodePose(node, FindFaded)));
            }
        }
    }

    private FadedThing[] FindFaded(Node node) =>
        [.. FadedThing.Below(node).Select(component => Remember(faded, component, () => new FadedThing(component)))];
}
