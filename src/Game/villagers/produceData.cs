namespace Tarnwik.Game.Villagers;

/// <summary>What one interaction yields.</summary>
public class produceData
{
    public List<(int itemId, double amount)>? lsitKv;

    /// <summary>The part of the yield that is shown as gains.</summary>
    public List<(int itemId, double amount)> lstFlutter = [];

    /// <summary>In seconds.</summary>
    public float inteactionTime;
}
