namespace Tarnwik.Playtest.Support;

/// <summary>
/// Tables small enough to reckon by hand. At the start the dormitory (four beds), the campfire and the kitchen stand,
/// the lumber yard can be built, and the days are mild.
/// </summary>
public sealed partial class SmallVillage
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
}
