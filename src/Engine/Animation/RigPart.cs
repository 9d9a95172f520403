using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Animation;

/// <summary>
/// Makes its node show the sprite "skin_part", or nothing if the rig's skin has no such part. A skin of several names,
/// split by spaces, lays each over the ones before it: the part shows the last one's sprite that there is.
/// </summary>
public sealed class RigPart : Component
{
    public string Part { get; set; } = "";

    internal void Wear(string skin) => GetComponent<IShowsSprite>()?.Sprite = SpriteOf(skin);

    private Sprite? SpriteOf(string skin)
    {
        var layers = Rig.Layers(skin);
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            if (Sprite.Find($"{layers[i]}_{Part}") is { } sprite)
            {
                return sprite;
            }
        }

        return null;
    }
}
