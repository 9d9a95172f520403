/*
 * Lists the village's seven buildings, each as a ScenesTable row for its place in the scene and a
 * BuildingsTable row for its levels and costs. Rows joins them with the other tables anew for each
 * SmallVillage, so a test can alter a row without touching another village.
 */
namespace Tarnwik.Playtest.Support;

public sealed partial class SmallVillage
{
    /// <summary>
    /// The third argument is the building's type, not its id: the lumber yard has id 4 and type 5,
    /// the hunter's hut id 7 and type 4. In arrow and conditions, entry 0 belongs to building and
    /// the next two to the upgrades, so the yard's second upgrade asks for blocks at 4 and the
    /// campfire at 2.
    /// </summary>
    private static IEnumerable<Table> Buildings() =>
        [
            .. Building(Dormitory, "dormitory", 1, EBuildingState.EB_Finish, """["beds","tubs"]"""),
            .. Building(Campfire, "campfire", 2, EBuildingState.EB_Finish, "[]"),
            .. Building(Kitchen, "kitchen", 3, EBuildingState.EB_Finish, """["stoves","tables"]"""),
            .. Building(
                LumberYard,
                "yard",
                5,
                EBuildingState.EB_Activite,
                """["blocks","stones"]""",
                arrow: """[[],["blocks",2],["blocks",4]]""",
                conditions: """[[],[],["campfire",2]]"""
            ),
            .. Building(Sawmill, "sawmill", 6, EBuildingState.EB_Invaild, """["saws"]""", stage: 1),
            .. Building(Hospital, "hospital", 9, EBuildingState.EB_Invaild, """["sickbeds"]""", stage: 2, placement: 2),
            .. Building(HunterHut, "hut", 4, EBuildingState.EB_Challenge, "[]", activation: """[["campfire",2]]"""),
        ];

    /// <summary>Building costs 10 wood and 5 s, the upgrades 20 wood and 60 s, then 40 wood and 120 s.</summary>
    private static Table[] Building(
        int id,
        string key,
        int type,
        int state,
        string groups,
        string arrow = "[[],[],[]]",
        string conditions = "[[],[],[]]",
        int stage = -1,
        int placement = 1,
        string activation = "[]"
    ) =>
        [
            new ScenesTable
            {
                // Both rows carry the same id, which is allowed because Row looks within one table
                // type. Their type columns differ in meaning: here it takes placement, below the
                // building's type.
                id = id,
                scenesId = 1,
                buildingsId = key,
                unlock = state,
                type = placement,
                levelCondition = stage,
                unlockConditionData = activation,
            },
            new BuildingsTable
            {
                id = id,
                buildingsId = key,
                type = type,
                level = state == EBuildingState.EB_Finish ? 1 : 0,
                groupItemsData = groups,
                arowConditionsData = arrow,
                conditionsData = conditions,
                upgradeCostData = "[[[101,10]],[[101,20]],[[101,40]]]",
                timeData = "[5,60,120]",
                restrictionLevelData = "[[3,2],[5,3],[5,3]]",
            },
        ];
}
