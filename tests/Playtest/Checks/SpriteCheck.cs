using Tarnwik.Engine.Animation;
using Tarnwik.Game.UI.Widgets;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// Sprite names are unique over all atlases, every layer of every authored skin has sprites, and so does the layer of
/// every band of a hero's growth.
/// </summary>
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
            where parts.Count > 0
            from layer in Rig.Layers(rig.Skin)
                .Concat(
                    rig.GetComponent<HeroGrowthLook>() is null || Rig.Layers(rig.Skin) is not [var own, ..]
                        ? []
                        : HeroGrowthLook.Bands.Select(band => HeroGrowthLook.Layer(own, band))
                )
            where parts.All(part => Sprite.Find($"{layer}_{part.Part}") is null)
            select $"{found.Address}: the skin '{layer}' has no sprites";
        return [.. clashes, .. emptySkins];
    }
}
