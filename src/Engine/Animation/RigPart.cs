using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Animation;

/// <summary>Makes its node show the sprite "skin_part", or nothing if the rig's skin has no such part.</summary>
public sealed class RigPart : Component
{
    public string Part { get; set; } = "";

    internal void Wear(string skin) => GetComponent<IShowsSprite>()?.Sprite = Sprite.Find($"{skin}_{Part}");
}
