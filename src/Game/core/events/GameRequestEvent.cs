namespace Tarnwik.Game.Core.Events;

/// <summary>The changes that the client may ask of the server. A request without a handler has no effect.</summary>
public static class GameRequestEvent
{
    // Buildings. The first argument is the building id.
    public static Action<int>? Request_UnlockBuilding;
    public static Action<int>? Request_BuildingFinished;
    public static Action<int>? Request_UpgradeBuildingImmediatly;
    public static Action<int>? Request_UpgradeBuildingReduceTime;

    /// <summary>Building id, and a second id that is always -1.</summary>
    public static Action<int, int>? Request_UpgradeBuilding;

    /// <summary>Building id, group item id.</summary>
    public static Action<int, int>? Request_UpgradeBuildingGroupItem;

    /// <summary>Building id; true sends one villager to work, false calls one back.</summary>
    public static Action<int, bool>? Request_DispathcerVillager;

    public static Action<int, int, int>? Request_ProduceResource;
    public static Action<int, int, int>? Request_CostResource;

    // The campfire. The argument tells whether the fire is to burn.
    public static Action<bool>? Request_OpenSmallFire;
    public static Action<bool>? Request_OpenBigFire;

    // Villagers. The first argument is the villager's instance id.
    public static Action<int, bool>? Request_VillagerExtraHours;
    public static Action<int>? Request_VillagerProduce;
    public static Action<int>? Request_VillagerEat;
    public static Action<int>? Request_VillagerSleepFinish;
    public static Action<int>? Request_VillagerHeal;
    public static Action<int>? Request_VillagerWash;
    public static Action<int>? Request_VillagerTackFood;
    public static Action<int>? Request_VillagerGoToHospital;
    public static Action<int>? Request_VillagerInHospital;
    public static Action<int>? Request_HospitalHeroHeal;
    public static Action<int>? Request_RemoveVillagerPosIndex;

    /// <summary>Villager id, index of the work position.</summary>
    public static Action<int, int>? Request_AddVillagerPosIndex;

    // Heroes. The argument is the hero id, or 0 for a draw.
    public static Action<int>? Request_UpgradeHero;
    public static Action<int>? Request_StarUpHero;
    public static Action<int>? Request_NormalDrawHero;
    public static Action<int>? Request_SeniorDrawHero;

    /// <summary>Stage id, won, waves, share of the wall's health left, seconds defended.</summary>
    public static Action<int, bool, int, double, int>? Request_ChallengeFinish;

    /// <summary>Stage id, index of the reward.</summary>
    public static Action<int, int>? Request_GainStageReward;

    /// <summary>Task id.</summary>
    public static Action<int>? Request_GainTaskReward;

    /// <summary>Task id, and two values that are always 0.</summary>
    public static Action<int, long, double>? Request_TaskTriggle;

    /// <summary>Tech id.</summary>
    public static Action<int>? Request_ActivateTechTree;

    /// <summary>Progress, tutorial id.</summary>
    public static Action<int, int>? Request_TutoriaProgress;
}
