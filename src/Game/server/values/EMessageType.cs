namespace Tarnwik.Game.Server.Values;

/// <summary>The kinds of notice that the village posts to the notice bar.</summary>
public enum EMessageType
{
    EM_Snowing = 1,
    EM_Strike = 2,
    EM_FireExtinguish = 3,
    EM_NewVillagerCome = 4,
    EM_VillagerSick = 5,
    EM_VillagerRecovery = 6,
    EM_VillagerDie = 7,
    EM_VillagerHungryDie = 8,
    EM_VillagerEscape = 9,
}
