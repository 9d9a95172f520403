/*
 * Tries to load each listed asset of four kinds and looks for file names that occur twice within a
 * kind's folder. Both searches are lazy, so FindFaults spreads them into its result while the test
 * world still exists.
 */
using Tarnwik.Engine.Animation;
using Tarnwik.Engine.Behaviour;

namespace Tarnwik.Playtest.Checks;

/// <summary>Every template, scene, animation set and tree loads, and none is hidden by another of the same address.</summary>
public sealed class LoadingCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        return
        [
            .. FaultsOf<Template>(),
            .. FaultsOf<SceneLayout>(),
            .. FaultsOf<AnimationSet>(),
            .. FaultsOf<BehaviourTree>(),
        ];
    }

    private static IEnumerable<string> FaultsOf<T>()
        where T : class, IAsset<T>
    {
        // Files are grouped by bare name, extension included, so a/x.txt and b/x.txt clash. A kind
        // without a folder has no clashes.
        string folder = Path.Combine(Folders.AuthoredContent, T.Folder);
        var clashes =
            from file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []
            group Path.GetRelativePath(Folders.AuthoredContent, file) by Path.GetFileName(file) into sameName
            where sameName.Count() > 1
            select $"{string.Join(" and ", sameName)} have the same address";
        // FaultOf gives null for an asset that loads, and OfType drops the nulls.
        return Content.Addresses<T>().Select(AuthoredNodes.FaultOf<T>).OfType<string>().Concat(clashes);
    }
}
