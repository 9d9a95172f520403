namespace Tarnwik.Game.Server.Values;

/// <summary>What a group item gains at the top of its current level band.</summary>
public class UpgradeFactor
{
    // The values of type.
    public const int ProductionFactor = 1;
    public const int EquipmentPiece = 2;

    public bool vaild;
    public int type;

    /// <summary>The factor by which production grows; 1 for a piece of equipment.</summary>
    public float f;

    /// <summary>The item whose production grows.</summary>
    public int itemType;
    public string equipment = "";
}
