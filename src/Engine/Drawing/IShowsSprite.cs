namespace Tarnwik.Engine.Drawing;

/// <summary>A component that shows a sprite, which clips and skins can change.</summary>
public interface IShowsSprite
{
    Sprite? Sprite { get; set; }
}
