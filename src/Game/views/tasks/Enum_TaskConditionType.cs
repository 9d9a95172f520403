namespace Tarnwik.Game.Views.Tasks;

/// <summary>What a task asks for, as the panel names it. Each comment is the shape of the task's <c>param1</c>.</summary>
public enum Enum_TaskConditionType
{
    None = 0,

    /// <summary>[building key, level]</summary>
    BuildingLevel = 1,

    /// <summary>[group key, level]</summary>
    ItemGroupLevel = 2,

    /// <summary>[count]</summary>
    PopulationCount = 3,

    /// <summary>[item, amount]</summary>
    CollectResourceFixedAmount = 4,

    /// <summary>[item, …]; the server works out the amount.</summary>
    CollectResourceByTime = 5,

    /// <summary>[hero, level]</summary>
    HeroLevel = 6,

    /// <summary>[count]</summary>
    VillagerActionCount = 7,

    /// <summary>[stage]</summary>
    PassLevel = 8,

    /// <summary>[item, amount]</summary>
    ConsumeItem = 9,

    /// <summary>[ticket item, amount]</summary>
    DrawCardCount = 10,

    /// <summary>[tech]</summary>
    UpgradeTechnologyCount = 11,
}
