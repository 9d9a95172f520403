namespace Tarnwik.Playtest.Checks;

/// <summary>What the templates and scenes of the running world hold, for checks to look through.</summary>
public static class AuthoredNodes
{
    /// <summary>The components of a kind in all templates and scenes that load; the others are the loading check's.</summary>
    public static IEnumerable<(string Address, T Component)> Components<T>()
        where T : class =>
        from root in RootsOf<Template>(template => template.Root).Concat(RootsOf<SceneLayout>(scene => scene.Root))
        from node in root.Node.SelfAndDescendants()
        from component in node.Components.OfType<T>()
        select (root.Address, component);

    /// <summary>Why an asset does not load; null if it does.</summary>
    public static string? FaultOf<T>(string address)
        where T : class, IAsset<T>
    {
        try
        {
            Content.Require<T>(address);
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message;
        }
    }

    private static IEnumerable<(string Address, Node Node)> RootsOf<T>(Func<T, Node> rootOf)
        where T : class, IAsset<T> =>
        from address in Content.Addresses<T>()
        where FaultOf<T>(address) is null
        select (address, rootOf(Content.Require<T>(address)));
}
