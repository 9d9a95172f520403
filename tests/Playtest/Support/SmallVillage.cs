namespace Tarnwik.Playtest.Support;

/// <summary>
/// Tables small enough to reckon by hand. At the start the dormitory (four beds), the campfire and the kitchen stand,
/// the lumber yard can be built, and the days are mild.
/// </summary>
public sealed class SmallVillage
{
    public const int Dormitory = 1;
    public const int Campfire = 2;
    public const int Kitchen = 3;
    public const int LumberYard = 4;

    /// <summary>Becomes buildable when stage 1 is won.</summary>
    public const int Sawmill = 5;

    /// <summary>Is built by winning stage 2.</summary>
    public const int Hospital = 6;

    /// <summary>Becomes buildable when the campfire reaches level 2.</summary>
    public const int HunterHut = 7;

    // Group items.
    public const int Beds = 11;
    public const int Stoves = 31;
    public const int DiningTables = 32;
    public const int ChopBlocks = 41;
    public const int Grindstones = 42;

    public const int Wood = 101;
    public const int Board = 102;
    public const int Meat = 103;
    public const int Food = 104;
    public const int Coal = 105;
    public const int Diamond = 1001;
    public const int HeroExp = 1002;
    public const int StarStone = 1003;
    public const int Ticket = 1008;
    public const int SeniorTicket = 1010;

    /// <summary>Opens to 10 wood.</summary>
    public const int WoodBox = 5001;

    /// <summary>Opens to 5 diamonds.</summary>
    public const int DiamondBox = 5002;

    /// <summary>Owned from the start; works at the hunter's hut.</summary>
    public const int Huntress = 3001;

    /// <summary>Comes from a normal draw; works at the lumber yard.</summary>
    public const int Woodcutter = 3002;

    /// <summary>Comes from a senior draw; works at the hospital.</summary>
    public const int Healer = 3003;

    /// <summary>A hero's piece item is its id less this.</summary>
    public const int PieceOffset = 1000;

    public List<Table> Rows { get; } = [.. Buildings(), .. Groups(), .. Items(), .. Heroes(), .. Progress(), .. Life()];

    public T Row<T>(int id)
        where T : Table => Rows.OfType<T>().Single(row => row.Id == id);

    public static TaskTable TaskRow(int id, ETaskConditionType kind, string parameters, int chain) =>
        new()
        {
            id = id,
            scenesId = 1,
            conditionType = (int)kind,
            subTyb = chain,
            param1Data = parameters,
            rewardData = "[1001,3]",
        };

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

    private static IEnumerable<Table> Groups() =>
        [
            .. Group(
                new()
                {
                    id = Beds,
                    groupItemId = "beds",
                    BaseValueData = "[3,30]",
                    itemShowLevelData = "[[1,2]]",
                },
                """[[1,"B0101_E101"],[1,"B0101_E101"],[2,"B0101_E101"]]"""
            ),
            .. Group(
                new()
                {
                    id = 12,
                    groupItemId = "tubs",
                    BaseValueData = "[3,5]",
                },
                "[]"
            ),
            .. Group(
                new()
                {
                    id = Stoves,
                    groupItemId = "stoves",
                    processCostData = "[[103,2],[105,1]]",
                    baseProduceData = "[104,1]",
                },
                """[[1,"post"]]"""
            ),
            .. Group(
                new()
                {
                    id = DiningTables,
                    groupItemId = "tables",
                    BaseValueData = "[3,4]",
                    raiseBaseValueData = "[[1,1]]",
                    effectItemGroup = 1,
                },
                """[[1,"seat"]]"""
            ),
            .. Group(
                new()
                {
                    id = ChopBlocks,
                    groupItemId = "blocks",
                    baseProduceData = "[101,2]",
                    addProduceData = "[[1,1]]",
                    allProduceFactor = 2,
                    allProduceFactorLevelData = "[[1,3]]",
                    heroLevelUnlockPosNumData = "[0,0,2]",
                },
                """[[1,"post"],[1,"post"],[2,"post"]]"""
            ),
            .. Group(
                new()
                {
                    id = Grindstones,
                    groupItemId = "stones",
                    raiseBaseValueData = "[[1,2]]",
                    effectItemGroup = 2,
                },
                "[]"
            ),
            .. Group(
                new()
                {
                    id = 51,
                    groupItemId = "saws",
                    processCostData = "[[101,5]]",
                    baseProduceData = "[102,1]",
                },
                """[[1,"post"]]"""
            ),
            .. Group(
                new()
                {
                    id = 61,
                    groupItemId = "sickbeds",
                    BaseValueData = "[5,1]",
                },
                """[[1,"post"]]"""
            ),
            new LevelUpCostTable
            {
                id = 1,
                levelUpCostData = "[101,100]",
                levelUpFactor = 1.5f,
            },
            new BaseValueTable { id = 1, raiseBaseValueData = "[3,1]" },
            new BaseValueTable { id = 2, raiseBaseValueData = "[4,-1000]" },
            new ProduceTable { id = 1, addProduceData = "[101,1]" },
            new EuipmentTable
            {
                id = 1,
                equipId = MathUtils.BedName,
                euipmentType = 1,
                addVillagerPosNum = 2,
            },
            new EuipmentTable
            {
                id = 2,
                equipId = "post",
                euipmentType = 1,
                addVillagerPosNum = 1,
            },
            new EuipmentTable
            {
                id = 3,
                equipId = "seat",
                euipmentType = 2,
                addVillagerPosNum = 4,
            },
        ];

    /// <summary>Every group works in cycles of 6 s, and its levels cost 100, 150, 225… wood.</summary>
    private static Table[] Group(GroupItemTable group, string equipment)
    {
        group.maxLevel = 5;
        group.interTime = 6000;
        group.levelUpCostData = "[[1,1]]";
        group.itemShow = group.id;
        if (group.heroLevelUnlockPosNumData == "[]")
        {
            group.heroLevelUnlockPosNumData = "[0]";
        }

        return [group, new ItemShowTable { id = group.id, itemAddData = equipment }];
    }

    private static IEnumerable<Table> Items() =>
        [
            .. new[] { Wood, Board, Meat, Food, Coal, Diamond, HeroExp, StarStone, Ticket, SeniorTicket }.Select(
                id => new ItemTable { id = id, type = 1 }
            ),
            // A cook's work cycle also puts the kitchen's satiety and vigour into the store.
            new ItemTable { id = EResourceType.E_RESOURCE_Satiety },
            new ItemTable { id = EResourceType.E_RESOURCE_Vigor },
            new ItemTable
            {
                id = WoodBox,
                type = 4,
                DroppackidData = "[1]",
            },
            new ItemTable
            {
                id = DiamondBox,
                type = 4,
                DroppackidData = "[2]",
            },
            Drop(1, Wood, 10),
            Drop(2, Diamond, 5),
            .. MathUtils.NormalDrawHeroId[..^1].Select(id => Drop(id, Woodcutter, 1)),
            Drop(MathUtils.NormalDrawHeroId[^1], HeroExp, 7),
            Drop(MathUtils.SeniorDrawHeroDropId[0], Healer, 1),
        ];

    private static dropTable Drop(int id, int item, int amount) =>
        new()
        {
            id = id,
            dropType = 1,
            rewardData = $"[[3,{item},{amount}]]",
        };

    private static IEnumerable<Table> Heroes() =>
        [
            .. Hero(Huntress, "hut", EHeroAddType.EH_ProduceAdd),
            .. Hero(Woodcutter, "yard", EHeroAddType.EH_ProduceAdd),
            .. Hero(Healer, "hospital", EHeroAddType.EH_HospitalAdd),
            .. Enumerable
                .Range(1, 3)
                .Select(level => new heroGrowthTable
                {
                    id = level,
                    levelCostData = "[200]",
                    businesstType1Data = "[-0.25]",
                    businesstType2Data = $"[{1 + 0.5 * level}]",
                    businesstType3Data = "[250.9]",
                }),
            new heroStarUpTable
            {
                id = 1,
                maxLevel = 2,
                pieceNumData = "[10]",
                starUpItemNumData = "[[1003,1]]",
            },
            new heroStarUpTable
            {
                id = 2,
                maxLevel = 3,
                pieceNumData = "[20]",
                starUpItemNumData = "[[]]",
            },
        ];

    private static Table[] Hero(int id, string building, EHeroAddType bonus) =>
        [
            new heroTable
            {
                id = id,
                quality = 1,
                star = 1,
                businesstType = (int)bonus,
                buildingsIdData = $"""["{building}"]""",
                pieceIdData = $"[{id - PieceOffset},10]",
            },
            new ItemTable { id = id, type = 3 },
            new ItemTable { id = id - PieceOffset, type = 1 },
        ];

    private static IEnumerable<Table> Progress() =>
        [
            .. Enumerable
                .Range(1, 7)
                .Select(id => new levelTable
                {
                    id = id,
                    waveRewardData = "[5001,5001,5002]",
                    starRewardData = "[[30,5001],[60,5001],[90,5002]]",
                    challengeConditionData = id == 2 ? """["campfire",2]""" : "[]",
                }),
            new monstersTable { id = 1, monsterType = 1 },
            new monstersTable { id = 2, monsterType = -1 },
            new TechTreeTable
            {
                id = 1,
                type = 9,
                sunType = 1,
                param1Data = "[-1,2,-0.1]",
                costData = "[101,30]",
            },
            new TechTreeTable
            {
                id = 2,
                type = 2,
                sunType = 2,
                param1Data = "[3001,1,10]",
                conditionData = """["campfire",2]""",
            },
            new TechTreeTable
            {
                id = 3,
                type = 2,
                sunType = 2,
                param1Data = "[3002,2,0.05]",
            },
            new TechTreeTable
            {
                id = 4,
                type = 8,
                sunType = 3,
                param1Data = "[1,50]",
            },
        ];

    /// <summary>Below the comfort of 10 degrees, a villager loses 0.01 × 3^√(degrees below it) warmth a second.</summary>
    private static IEnumerable<Table> Life() =>
        [
            new ScenesEnvironmentTable
            {
                id = 1,
                daytime = 20,
                night = -6,
                scorchingSun = -15,
                comfort = 10,
                breeze = 1,
                gale = 2,
                FactorData = "[5,2,0.5]",
                FirepowerValueData = "[12,14,16]",
                FirepowerCostData = "[[105,1],[105,2],[105,3]]",
                unlockResourceData = "[101,102,103,104,105]",
            },
            new VillagerTable { id = 1, isOpen = 1 },
            new SicknessTable
            {
                id = 1,
                level = 1,
                probability = 1,
            },
            new SicknessTable
            {
                id = 2,
                level = 2,
                probability = 0,
            },
        ];
}
