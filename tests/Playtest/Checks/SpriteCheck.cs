using Tarnwik.Engine.Animation;

namespace Tarnwik.Playtest.Checks;

/// <summary>Sprite names are unique over all atlases, and every authored skin has sprites.</summary>
public sealed class SpriteCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        var clashes =
            from atlas in World.Get<SpriteLibrary>().Atlases
            from entry in atlas.Entries
            group entry.Source by entry.Sprite.Name into sameName
            where sameName.Count() > 1
            select $"the sprite '{sameName.Key}' is drawn in {string.Join(" and ", sameName)}";
        var emptySkins =
            from found in AuthoredNodes.Components<Rig>()
            let rig = found.Component
            let parts = rig.GetAllInChildren<RigPart>(includeInactive: true)
            where rig.Skin != "" && parts.Count > 0
            where parts.All(part => Sprite.Find($"{rig.Skin}_{part.Part}") is null)
            select $"{found.Address}: the skin '{rig.Skin}' has no sprites";
        return [.. clashes, .. emptySkins];
    }
}
