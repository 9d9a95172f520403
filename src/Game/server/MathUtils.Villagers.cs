namespace Tarnwik.Game.Server;

public static partial class MathUtils
{
    /// <summary>Below this a villager is cold, hungry or tired.</summary>
    private const double LowNeed = 50;

    // The rows of StageForVillager.
    private const int WarmthRow = 0;
    private const int SatietyRow = 1;
    private const int VigorRow = 2;

    // What a need loses per second.
    private const double SatietyDrain = 0.03;
    private const double HungrySatietyDrain = 0.035999999046325684;
    private const double VigorDrain = 0.02;
    private const double TiredVigorDrain = 0.024000000953674317;
    private const double OvertimeDrain = 0.09;
    private const double LowOvertimeDrain = 0.10800000190734864;

    private const int OvertimeEndHour = 7;
    private const double SickChanceExponent = 0.7;

    /// <summary>World seconds in a row of sickness, hunger or tiredness that a villager cannot survive.</summary>
    private const int FatalSickTicks = 750;
    private const double MaxSickShare = 0.2;
    private const int MaxSickVillagers = 5;
    private const int RecoveryPerSickLevel = 600;
    private const int RecoveryPerSecond = 5;
    private const double WarmthAfterRecovery = 80;

    public static bool isHungry(double Satiety) => Satiety < LowNeed;

    public static bool isTired(double Vigor) => Vigor < LowNeed;

    /// <summary>Despite its name, whether the villager is cold.</summary>
    public static bool isTooHot(VillagerObj v) => v.getWarm() < LowNeed;

    public static void modVillagerSatietyPerSecond(VillagerObj v)
    {
        var drain = drainOf(v, v.isHungry(), SatietyDrain, HungrySatietyDrain);
        v.VModel.Satiety = boundNeed(v.VModel.Satiety - drain, SatietyRow);
    }

    public static void modVillagerVigorPerSecond(VillagerObj v)
    {
        var drain = drainOf(v, v.isTired(), VigorDrain, TiredVigorDrain);
        v.VModel.Vigor = boundNeed(v.VModel.Vigor - drain, VigorRow);
    }

    /// <summary>One second in the cold, at a temperature that leaves out the fire.</summary>
    public static void coolVillagerPerSecond(VillagerObj v, float eT, ScenesEnvironmentTable s) =>
        v.VModel.Warm = boundNeed(v.VModel.Warm - calcModVillagerWarmValue(eT, s) / VillagerProp, WarmthRow);

    /// <summary>Whether the floor of a need (0 warmth, 1 satiety, 2 vigour) still shelters a new player.</summary>
    public static bool villagerPropLimit(int index) =>
        Current.Game.getStage(StageForVillager[index, 0]) is not { Challenge: true };

    public static double getVillagerWarmLimit() => floorOf(WarmthRow);

    public static double getVillagerSatietyLimit() => floorOf(SatietyRow);

    public static double getVillagerVigorLimit() => floorOf(VigorRow);

    public static bool isInWorkingOverTime(VillagerObj v, int time) => v.isWorking() && time < OvertimeEndHour;

    /// <summary>No hours count as regular work: needs drain at the overtime rate or at the resting one.</summary>
    public static bool isInWorkingTime(VillagerObj v, int time) => false;

    public static bool isStartSick(VillagerObj v)
    {
        if (v.isSick() || !isTooHot(v))
        {
            return false;
        }

        var percent = calcSickProb(v.getWarm());
        var roll = Chance.Range(0f, 100f);
        TipUtils.log($"生病概率值为{percent},随机值为{roll}");
        return percent >= roll;
    }

    /// <summary>The chance in percent of falling sick at a warmth.</summary>
    public static double calcSickProb(double w) => Math.Pow((1 - w / VillagerProp) * 100, SickChanceExponent);

    public static bool isStartRecovery(VillagerObj v) => v.isSick() && !isTooHot(v);

    public static bool sickTickOver(VillagerObj v) => v.VModel.SickTick >= FatalSickTicks;

    public static int getVillagerSickMaxNum(int curMaxNum) =>
        Math.Min((int)Math.Ceiling(curMaxNum * MaxSickShare), MaxSickVillagers);

    public static int getSickRecoveryTotalValue(int level) => level * RecoveryPerSickLevel;

    public static int getRecoveryValuePerSecond() => RecoveryPerSecond;

    public static double getVillagerRecoveryWarmValue() => WarmthAfterRecovery;

    private static double drainOf(VillagerObj v, bool isLow, double resting, double restingWhenLow)
    {
        if (v.isWorkingOverTime())
        {
            return isLow ? LowOvertimeDrain : OvertimeDrain;
        }

        return isLow ? restingWhenLow : resting;
    }

    private static double floorOf(int row) => StageForVillager[row, 1];

    private static double boundNeed(double value, int row) =>
        Math.Clamp(value, villagerPropLimit(row) ? floorOf(row) : 0, VillagerProp);
}
