namespace Tarnwik.Game.Villagers.Points;

public enum NavigationType
{
    None,
    Inteaction,
    PositionOnly,
}

/// <summary>A point that belongs to a building.</summary>
public class VillagerNavPoint : NavPoint
{
    public NavigationType navigationType;
    public InteactionType inteactionType;

    /// <summary>Groups of clips of its own, in place of the shared ones.</summary>
    public VillagerInteactionSetting? inteactionSetting;

    /// <summary>Written by the building.</summary>
    public int BuildingId { get; set; }

    public VillagerInteactionSetting? getVillagerInteactionSetting() =>
        inteactionSetting ?? VillagerInteactionSetting.Instance;
}
