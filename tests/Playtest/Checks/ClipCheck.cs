using Tarnwik.Engine.Animation;

namespace Tarnwik.Playtest.Checks;

/// <summary>Animators start in clips that exist, and clips name only sprites, clips and nodes that do.</summary>
public sealed class ClipCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        var animators = AuthoredNodes.Components<Animator>().ToList();
        var sets = Content
            .Addresses<AnimationSet>()
            .Where(address => AuthoredNodes.FaultOf<AnimationSet>(address) is null)
            .Select(Content.Require<AnimationSet>);
        return [.. MissingStates(animators), .. sets.SelectMany(MissingNames), .. TracksWithoutNode(animators)];
    }

    private static IEnumerable<string> MissingStates(List<(string Address, Animator Animator)> animators) =>
        from user in animators
        from state in new[] { user.Animator.DefaultState, user.Animator.OverlayState }
        where !string.IsNullOrEmpty(state) && !user.Animator.HasState(state)
        select $"{user.Address}: {user.Animator.Node.Name} has no clip '{state}'";

    private static IEnumerable<string> MissingNames(AnimationSet set) =>
        set.Clips.SelectMany(clip =>
            clip.Tracks.SelectMany(track => track.Sprites)
                .Where(name => Sprite.Find(name) is null)
                .Concat(clip.Next is { } next && set.Find(next) is null ? [next] : [])
                .Select(name => $"{set.Name}: the clip {clip.Name} names '{name}', which does not exist")
        );

    /// <summary>Figures that share a clip may lack some of its parts, but one of them must have each.</summary>
    private static IEnumerable<string> TracksWithoutNode(List<(string Address, Animator Animator)> animators) =>
        from user in animators
        from clip in user.Animator.Clips?.Clips ?? []
        where IsMeantFor(clip, user.Animator)
        from track in TracksOfParts(clip)
        group user.Animator by (Clip: clip.Name, track.NodePath) into users
        where users.All(animator => animator.Node.Find(users.Key.NodePath) is null)
        select $"{users.First().Clips!.Name}: the clip {users.Key.Clip} moves '{users.Key.NodePath}', which no figure has";

    /// <summary>A set may gather the clips of unlike things, so a clip that moves no part of a figure is not its own.</summary>
    private static bool IsMeantFor(AnimationClip clip, Animator animator) =>
        animator.DefaultState == clip.Name
        || TracksOfParts(clip).Any(track => animator.Node.Find(track.NodePath) is not null);

    private static IEnumerable<AnimationTrack> TracksOfParts(AnimationClip clip) =>
        clip.Tracks.Where(track => track.NodePath is not ("" or "."));
}
