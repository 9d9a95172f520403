namespace Tarnwik.Game.Server.Values;

/// <summary>Who works, and where positions are open.</summary>
public class VillagerWorkStatistics
{
    public int WorkingNum;

    /// <summary>Sick villagers.</summary>
    public int NoWorkingNum;

    /// <summary>Healthy villagers without a workplace.</summary>
    public int NoMallocNum;

    /// <summary>Whether an open position is vacant.</summary>
    public bool Tips;
    public List<VillagerWorkInfo> villagerWorkInfos = [];

    public void add(VillagerWorkInfo vwi) => villagerWorkInfos.Add(vwi);
}
