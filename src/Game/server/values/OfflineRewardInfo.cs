namespace Tarnwik.Game.Server.Values;

/// <summary>What the village gained and lost while the game was closed.</summary>
public class OfflineRewardInfo
{
    public bool hasReward;

    /// <summary>Whole minutes away.</summary>
    public long Minute;
    public List<(int itemId, double amount)> rewards = [];

    public void addReward(int itemId, double amount)
    {
        rewards.Add((itemId, amount));
        hasReward = true;
    }
}
