namespace Tarnwik.Game.Server.Values;

/// <summary>What a task asks for; the <c>conditionType</c> column of the task table.</summary>
public enum ETaskConditionType
{
    ETCT_BuildingLevel = 1,
    ETCT_GroupItemLevel = 2,
    ETCT_VillagerNum = 3,
    ETCT_CollectResourceV = 4,
    ETCT_CollectResourceT = 5,
    ETCT_HeroLevel = 6,
    ETCT_VillagerAction = 7,
    ETCT_ChallengeStage = 8,
    ETCT_CostItem = 9,
    ETCT_DrawCardNum = 10,
    ETCT_UpgradeTechTree = 11,
}
