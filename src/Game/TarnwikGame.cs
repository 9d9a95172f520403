using System.Globalization;
using Tarnwik.Game.Sdk.Analytics;

namespace Tarnwik.Game;

/// <summary>Starts the game in the running <see cref="World"/>. Both the window and the tests begin here.</summary>
public static class TarnwikGame
{
    public const string StartScene = "Start";

    public static void Start()
    {
        FixCulture();
        AnalyticsJournal.WarmUp();
        ScrollView.WarmUp();
        if (SceneGraph.LoadNow(StartScene) == null)
        {
            World.Fail($"The scene \"{StartScene}\" could not be loaded. The log tells why.");
        }
    }

    /// <summary>Numbers are read and shown in one way on every machine; a percentage reads "25%".</summary>
    public static void FixCulture()
    {
        const int signAfterNumber = 1;
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = signAfterNumber;
        culture.NumberFormat.PercentNegativePattern = signAfterNumber;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = culture;
    }
}
