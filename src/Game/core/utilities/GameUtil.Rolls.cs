namespace Tarnwik.Game.Core.Utilities;

public static partial class GameUtil
{
    /// <summary>Rolls 0 to 100, both included, so even 0 percent occurs once in 101. Fights are balanced on this.</summary>
    public static bool EventOccurs(int probability) => probability >= Chance.Range(0, 101);

    /// <summary>Picks by weight and counts from 1; gives 1 when all weights are 0.</summary>
    public static int GetRandomNumber(int[] numProbability)
    {
        var shares = CalculateProbabilities(numProbability);
        var roll = Chance.Range(0f, 1f);
        var sum = 0f;
        for (var i = 0; i < shares.Length; i++)
        {
            sum += shares[i];
            if (roll < sum)
            {
                return i + 1;
            }
        }
        return 1;
    }

    public static float[] CalculateProbabilities(int[] numProbability)
    {
        float total = numProbability.Sum();
        return Array.ConvertAll(numProbability, weight => weight / total);
    }

    /// <summary>Picks an index by weight; gives 0 when nothing has weight and -1 without an array.</summary>
    public static int RandIdxByRate(int[]? rate)
    {
        if (rate == null)
        {
            return -1;
        }

        var roll = Chance.Range(0, rate.Sum());
        var sum = 0;
        for (var i = 0; i < rate.Length; i++)
        {
            sum += rate[i];
            if (roll < sum)
            {
                return i;
            }
        }
        return 0;
    }

    public static void Shuffle(List<int> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var picked = Chance.Range(0, last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }
}
