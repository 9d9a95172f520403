namespace Tarnwik.Game.Villagers;

/// <summary>The hub through which villagers, their tasks and their queues talk.</summary>
public static class VillagerEvent
{
    /// <summary>A villager takes up its normal life; true if it is first to be put on its home point.</summary>
    public static Action<Villager, bool>? OnEnterScence;
    public static Action<Villager>? RecycleOneVillager;

    // The periods of the day.
    public static Action? EnterSleepTime;
    public static Action? EnterWorkTime;
    public static Action? EnterDinnerTime;
    public static Action? ExitSleepTime;
    public static Action? ExitWorkTime;
    public static Action? ExitDinnerTime;

    public static Func<VillagerQueue?>? SeekQueue;

    /// <summary>Empties the queue of exactly this name.</summary>
    public static Action<string>? ClearQueue;

    /// <summary>The villager has eaten, or has found that there is nothing for it.</summary>
    public static Action<Villager?>? OnDinnerFinished;

    /// <summary>Has the sick villager of this id look for a hospital bed again.</summary>
    public static Action<int>? CheckSickenAI;

    // The last argument is true when no bar is to be shown.
    public static Action<Villager?, VillagerInteactionPoint?, bool>? OnEnterInteaction;
    public static Action<Villager?, VillagerInteactionPoint?, bool>? OnExitInteaction;

    // A patient lies down on a hospital bed, or leaves it.
    public static Action<Villager, VillagerInteactionPoint>? OnEnterSickVillager;
    public static Action<Villager, VillagerInteactionPoint>? OnExitSickVillager;
}
