namespace Tarnwik.Game.Villagers.Settings;

/// <summary>The names that the village's queues may have.</summary>
public class VillagerQueueSetting
{
    public List<string> lstQueues = [];
}
