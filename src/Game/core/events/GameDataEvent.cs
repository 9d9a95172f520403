namespace Tarnwik.Game.Core.Events;

/// <summary>What the server tells the client has changed.</summary>
public static class GameDataEvent
{
    /// <summary>The minute of the game's day, answered by the client.</summary>
    public static Func<int>? GetCurGameMinute;

    // Buildings. The first argument is the building id.
    public static Action<int>? ActivateOneBuilding;
    public static Action<int>? ChallengeOneBuilding;
    public static Action<int>? ChallengeActivateStageOneBuilding;
    public static Action<int>? UnlockBuildingFinish;
    public static Action<int>? UpgradeBuildingFinish;
    public static Action<int>? BuildingFinished;

    /// <summary>Construction has begun: building id, finish time in ticks.</summary>
    public static Action<int, long>? UnlockBuilding;

    /// <summary>An upgrade has begun: building id, finish time in ticks.</summary>
    public static Action<int, long>? UpgradeBuilding;

    /// <summary>Building id, group item id.</summary>
    public static Action<int, int>? UpgradeBuildingGroupItem;

    /// <summary>Building id, villager id; true when sent to work, false when called back.</summary>
    public static Action<int, int, bool>? DispathcerVillager;

    // The campfire. The argument tells whether the fire burns.
    public static Action<bool>? OpenSmallFire;
    public static Action<bool>? OpenBigFire;

    // Village-wide events: (time, true) at the start and (0, false) at the end.
    public static Action<long, bool>? Blizzard;
    public static Action<long, bool>? VillagerStrike;

    // Villagers. The first argument is the villager's instance id.
    public static Action<int>? GenerateOneVillager;
    public static Action<int>? VillagerWizened;
    public static Action<int>? VillagerDie;
    public static Action<int>? VillagerEscape;
    public static Action<int>? VillagerSick;
    public static Action<int>? VillagerRecovery;
    public static Action<int, bool>? VillagerExtraHours;

    /// <summary>Villager id, warmth before, warmth after.</summary>
    public static Action<int, double, double>? VillagerWarmAdd;

    // Heroes. An int is the hero id; a list holds what was drawn.
    public static Action<int>? GainOneHero;
    public static Action<int>? UpgradeHero;
    public static Action<int>? StarUpHero;
    public static Action<List<(int itemId, double amount)>>? NormalDrawHero;
    public static Action<List<(int itemId, double amount)>>? SeniorDrawHero;

    /// <summary>Hero id, piece item id and piece count; the last two are 0 for a new hero.</summary>
    public static Action<int, int, int>? GainHeroPic;

    // Stages. An int is the stage id.
    public static Action<int>? ActiviteOneStage;
    public static Action<int>? ChallengeFirstStageFinished;

    /// <summary>The reward of a finished fight; null after a test fight.</summary>
    public static Action<List<(int itemId, double amount)>?>? ChallengeFinishReward;

    // Tasks and techs. An int is the row id.
    public static Action<int>? TaskTriggle;
    public static Action<int>? ActiviteTech;
    public static Action<int>? TriggleTech;
    public static Action<int, List<(int itemId, double amount)>>? GainTaskReward;

    /// <summary>A stage or task reward was collected.</summary>
    public static Action<List<(int itemId, double amount)>>? GainReward;

    /// <summary>A reminder was switched on or off.</summary>
    public static Action<EUsualReminderKey, bool>? UsualReminder;

    /// <summary>Progress, and the ids of the finished tutorials.</summary>
    public static Action<int, List<int>>? TutoriaProgress;
}
