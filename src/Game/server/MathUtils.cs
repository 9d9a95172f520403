namespace Tarnwik.Game.Server;

/// <summary>The rule book of the village: its constants here, its formulas by topic in the other files.</summary>
public static partial class MathUtils
{
    /// <summary>The upper bound of warmth, satiety and vigour.</summary>
    public const double VillagerProp = 100.0;
    public const float VilagerSpeed = 0.5f;

    /// <summary>Warmth regained per second in a comfortable temperature.</summary>
    public const double WarmAddEnvironmentGood = 1.0;

    /// <summary>World seconds between two arrivals.</summary>
    public const int ProduceOneVillagerTime = 30;

    /// <summary>Real minutes that a blizzard lasts.</summary>
    public const int SnowLastTime = 3;

    /// <summary>Real minutes between two draws of a blizzard's hour.</summary>
    public const int SnowIntervalTime = 20;
    public const int MaxHeroBattle = 5;

    /// <summary>The fewest minutes away that earn an offline reward.</summary>
    public const int MinOfflineTime = 5;

    /// <summary>The most minutes away that are paid.</summary>
    public const int MaxOfflineTime = 120;

    /// <summary>The equipment key of a dormitory bed.</summary>
    public const string BedName = "B0101_E101";
    public const int OneBedVillagerNum = 2;
    public const int HeroUpgradeCostItem = 1002;

    /// <summary>Milliseconds that one treatment by the hospital's hero takes.</summary>
    public const int HospitalHeroInterTime = 10000;
    public const int TutorialTotalSteps = 10;

    /// <summary>The tutorial step that holds the game clock until it is finished.</summary>
    public const int TutorialIdKitchen = 605;

    /// <summary>The prologue fight, which has no save row.</summary>
    public const int ZeroStageId = 9999;

    private const int Diamond = 1001;
    private const int NormalTicket = 1008;
    private const int SeniorTicket = 1010;
    private const int FirstHero = 3001;

    /// <summary>The drop of a normal draw, by the number of draws made; the last one repeats.</summary>
    public static readonly int[] NormalDrawHeroId = [100, 101, 102, 103, 104, 105];
    public static readonly int[] SeniorDrawHeroDropId = [106];

    /// <summary>The game hours at which a blizzard may start.</summary>
    public static readonly int[] SnowHour = [10, 11, 12];

    /// <summary>The weights of a boss granting one, two or three skills.</summary>
    public static readonly int[] BossDropSkillNumProbability = [60, 30, 10];

    /// <summary>Rows of item and count: the ticket of a normal draw, then the price of that ticket.</summary>
    public static readonly int[,] NoramlDraw =
    {
        { NormalTicket, 1 },
        { Diamond, 50 },
    };

    /// <summary>Rows of item and count: the ticket of a senior draw, then the price of that ticket.</summary>
    public static readonly int[,] SeniorDraw =
    {
        { SeniorTicket, 1 },
        { Diamond, 250 },
    };

    /// <summary>Rows of stage and floor: until the stage is won, warmth, satiety and vigour stay above the floor.</summary>
    public static readonly int[,] StageForVillager =
    {
        { 7, 70 },
        { 5, 70 },
        { 5, 70 },
    };

    public static readonly int[] ZeroStageSpecialHeros = [3091, 3092, 3093, 3094, 3096];

    /// <summary>
    /// The stages whose first win opens, in this order: shop and heroes, tasks, techs, the stage button, the stage
    /// building, and the extra button of the fight result.
    /// </summary>
    public static readonly int[] StageUnlock = [2, 4, 5, 5, 17, 5];

    private const int FirstDayHour = 8;
    private const int LastDayHour = 17;

    public static int getInitHeroId() => FirstHero;

    public static int getInitDayHourTime() => FirstDayHour;

    public static bool isDaytime(int t) => t is >= FirstDayHour and <= LastDayHour;

    public static bool isNightTime(int t) => !isDaytime(t);
}
