using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Tarnwik.Playtest.Benchmarks;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class RuntimeSettingsTests
{
    /// <summary>What the runtime counts as a large object unless it is told otherwise, in bytes.</summary>
    private const long UsualLargeObject = 85_000;

    /// <summary>
    /// The corners that the grown village under a building's page draws before what is hidden is left out grow a
    /// draw list's buffer to this; the next screen that draws more doubles it.
    /// </summary>
    private const int CornersOfABusyScreen = 49_152;

    private const string GameSettings = "Tarnwik.Desktop.runtimeconfig.json";

    private const string TestProgramSettings = "Tarnwik.Playtest.runtimeconfig.json";

    [Fact]
    public void The_game_counts_the_buffers_of_a_busy_screens_draw_list_as_young_objects()
    {
        var properties = PropertiesOf(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameSettings)));
        var largeFrom = properties["System.GC.LOHThreshold"]?.GetValue<long>() ?? UsualLargeObject;
        Assert.True(largeFrom > 2L * CornersOfABusyScreen * Unsafe.SizeOf<Vertex>(), $"large from {largeFrom} bytes");
    }

    [Fact]
    public void A_round_run_from_the_copy_of_the_games_program_runs_with_its_collector_and_compiler()
    {
        var own = """{"runtimeOptions":{"tfm":"net10.0","configProperties":{"System.GC.Concurrent":true}}}""";
        var round = JsonNode.Parse(GameProgramCopy.WithGameRuntime(own))!;
        var game = PropertiesOf(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameSettings)));

        Assert.Equal("net10.0", round["runtimeOptions"]!["tfm"]!.GetValue<string>());
        Assert.True(JsonNode.DeepEquals(game, round["runtimeOptions"]!["configProperties"]));
        Assert.NotNull(game["System.GC.Gen0MaxBudget"]);
    }

    [Theory]
    [InlineData("System.GC.Concurrent")]
    [InlineData("System.GC.Gen0MaxBudget")]
    [InlineData("System.GC.LOHThreshold")]
    public void The_test_program_collects_as_the_game_does(string setting)
    {
        var game = PropertiesOf(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameSettings)));
        var tests = PropertiesOf(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, TestProgramSettings)));

        Assert.NotNull(game[setting]);
        Assert.Equal(game[setting]!.ToJsonString(), tests[setting]?.ToJsonString());
    }

    private static JsonNode PropertiesOf(string settings) =>
        JsonNode.Parse(settings)!["runtimeOptions"]!["configProperties"]!;
}
