using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>One building of the scene.</summary>
public class BuildingModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int BuildId { get; set; }

    /// <summary>The building's text key.</summary>
    [MaxLength(18)]
    public string BuildingOid { get; set; } = "";

    [MaxLength(11)]
    public int Level { get; set; }

    [MaxLength(11)]
    public int EBuildingState { get; set; }

    /// <summary>When the latest construction or upgrade ends, in universal ticks.</summary>
    [MaxLength(18)]
    public long buildingTime { get; set; }

    /// <summary>Milliseconds added to the first group item's interaction.</summary>
    [MaxLength(18)]
    public double modProduceFirstTime { get; set; }

    /// <summary>Milliseconds added to the second group item's interaction.</summary>
    [MaxLength(18)]
    public double modProduceSecondTime { get; set; }

    /// <summary>What the first group item yields per interaction and villager.</summary>
    [MaxLength(18)]
    public double modProduceValue { get; set; }

    /// <summary>What the second group item yields per interaction.</summary>
    [MaxLength(18)]
    public double modProduceSecondValue { get; set; }

    [MaxLength(3)]
    public bool smallFireOpen { get; set; }

    [MaxLength(3)]
    public bool bigFireOpen { get; set; }

    public override string? FindFault() => TimeFault(buildingTime);
}
