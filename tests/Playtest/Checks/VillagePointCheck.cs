/*
 * Builds the village, collects its navigation points, inactive ones included, and reports two
 * kinds of fault: points with no path from the first node of an entry way, and clip names absent
 * from the "villager" animation set. The clip names come from the interaction points and from the
 * villager animation settings, and Union merges them so that a missing clip is reported once
 * however many points use it.
 */
using Tarnwik.Engine.Animation;
using Tarnwik.Engine.Navigation;
using Tarnwik.Game.Villagers.Points;
using Tarnwik.Game.Villagers.Settings;

namespace Tarnwik.Playtest.Checks;

/// <summary>Every point of the village can be walked to from the jetty, and names only clips that villagers have.</summary>
public sealed class VillagePointCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        using var game = ScriptedPlayer.InVillage();
        var points = SceneGraph.FindComponents<NavPoint>(includeInactive: true);
        var jetty = NavWayManager.instance.RandEnterWay()!.GetFirst()!.Node.Position.XY();
        var clips = Content.Require<AnimationSet>("villager");
        var walkClips = VillagerInteactionSetting.Instance!.lstVillagerAnimationSetting.SelectMany(group =>
            group.villagerAnimation
        );
        var pointClips = points
            .OfType<VillagerInteactionPoint>()
            .SelectMany(point =>
                point.InteactionAnimations.Concat(point.IdleAnimations).Concat(point.weakIdleAnimations)
            );
        // The spreads run the lazy queries here, while the game is still alive; returning a bare
        // query would run it after the game is disposed.
        return
        [
            .. points
                .Where(point => !CanWalk(jetty, point.Node.Position.XY()))
                .Select(point => $"{point.Node.Path} can't be reached"),
            .. pointClips
                .Union(walkClips.Select(clip => clip.Name))
                .Where(name => clips.Find(name) is null)
                .Select(name => $"villagers have no clip '{name}'"),
        ];
    }

    /// <summary>
    /// Without a mesh every point counts as unreachable. The path itself is thrown away.
    /// </summary>
    private static bool CanWalk(Vector2 from, Vector2 to) =>
        NavSurface.Mesh is { } mesh && mesh.Contains(to) && mesh.FindPath(from, to, []);
}
