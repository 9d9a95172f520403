namespace Tarnwik.Game.Village.Buildings;

/// <summary>The type column of the buildings table.</summary>
public enum enumBuildingType
{
    Dormitory = 1,
    Campfire,
    Kitchen,
    HunterHut,
    LumberYard,
    LumberMill,
    CollectionStation,
    CoalMine,
    Hospital,
    IronIngotFoundry,
}
