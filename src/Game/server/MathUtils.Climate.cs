/*
 * Computes the village temperature, the warmth that cold takes from villagers and the fuel that
 * the fires need, from arguments and table values alone. The gap below the comfort temperature
 * drives the warmth loss, which coolVillagerPerSecond divides by 100 before applying it.
 */
namespace Tarnwik.Game.Server;

public static partial class MathUtils
{
    private const int BigFireFuelFactor = 2;
    private const double ColdBaseFactor = 1.5;

    /// <summary>The warmth that the small fire adds at a fire power.</summary>
    public static float calcSmallTemperature(float fV, ScenesEnvironmentTable s) => s.Factor[0].Float + s.breeze * fV;

    public static float calcBigTemperature(float fV, ScenesEnvironmentTable s) => s.Factor[0].Float + s.gale * fV;

    public static float calcVillagerTemperature(int villagerNum, ScenesEnvironmentTable s) => s.rising * villagerNum;

    /// <summary>
    /// The villagers' part is subtracted: -10 outside, 4 for villagers and 20 from the fire give 6.
    /// </summary>
    public static float calcTemperature(float environmentT, float villagerT, float fireT) =>
        environmentT - villagerT + fireT;

    public static bool isEnvironmentBad(float eT, ScenesEnvironmentTable s) => eT < s.comfort;

    public static float disTemperature(float eT, ScenesEnvironmentTable s) => s.comfort - eT;

    /// <summary>A hundred times the warmth that a villager loses per second.</summary>
    public static double calcModVillagerWarmValue(float eT, ScenesEnvironmentTable s)
    {
        // A negative number has no fractional power.
        var chill = Math.Max(0, disTemperature(eT, s));
        // The chill sets the exponent, so loss climbs steeply. With a positive Factor[2], no chill
        // still gives 1, not 0.
        return Math.Pow(s.Factor[1].Double * ColdBaseFactor, Math.Pow(chill, s.Factor[2].Double));
    }

    public static bool isFireCostEnough(double v, double c) => v >= c;

    public static bool isSmaillFireCostEnough(double v, double c) => isFireCostEnough(v, c);

    /// <summary>
    /// A cost of 30 needs 60 in stock; exactly 60 is enough.
    /// </summary>
    public static bool isBigFireCostEnough(double v, double c) => isFireCostEnough(v, getBigFireCostValue(c));

    public static double getBigFireCostValue(double c) => c * BigFireFuelFactor;
}
