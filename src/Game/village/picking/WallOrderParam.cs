namespace Tarnwik.Game.Village.Picking;

/// <summary>A wall that villagers pass behind.</summary>
public class WallOrderParam : ClickTrigger
{
    /// <summary>The drawing order of a villager inside the wall's trigger.</summary>
    public int orderOffest = -1;

    public int OrderOffest => orderOffest;
}
