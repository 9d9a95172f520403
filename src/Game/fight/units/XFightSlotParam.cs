namespace Tarnwik.Game.Fight.Units;

/// <summary>A place for a hero behind the wall.</summary>
public class XFightSlotParam : Component
{
    /// <summary>Added to the range of the hero who stands here.</summary>
    public float atkRangeOffset;
}
