namespace Tarnwik.Game.Village.Weather;

/// <summary>Dims a figure or a group of equipment at night, except where it stands in <see cref="Lamplight"/>.</summary>
public class NightShade : Component
{
    /// <summary>Lighter than the island's night, so that people and their work stay easy to see.</summary>
    private static readonly Color Moonlight = Color.FromBytes(166, 178, 226);

    private List<SpriteView> sprites = [];

    /// <summary>From 0, as by day, to 1, in full moonlight.</summary>
    private float shownDepth;

    protected override void OnCreate() => sprites = GetAllInChildren<SpriteView>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        var darkness = XScenceEnviromentCtr.Darkness;
        Shade(darkness == 0 ? 0 : darkness * (1 - Lamplight.At(Node.Position.XY())));
    }

    /// <summary>The materials take the shade, since the sprites' own colours belong to blinks and clips.</summary>
    private void Shade(float depth)
    {
        if (depth == shownDepth)
        {
            return;
        }

        shownDepth = depth;
        var colour = Color.Lerp(Color.White, Moonlight, depth);
        foreach (var sprite in sprites)
        {
            sprite.OwnMaterial.SetColor(Material.MainColor, colour);
        }
    }
}
