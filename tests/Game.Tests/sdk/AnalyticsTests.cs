/*
 * Checks what calls to SDKManager and its analytics back end leave in the journal, a file with one
 * JSON object on a line. Start loads a scene that holds the manager, the test calls it, and
 * Journal reads the file back from disk. Reported narrows this to the lines that one action added.
 * world.Restart ends the run and begins another over the same data, which shows what has been
 * saved.
 */
using System.Text.Json.Nodes;
using Tarnwik.Game.Sdk;
using Tarnwik.Game.Sdk.Analytics;

namespace Tarnwik.Game.Tests.Sdk;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestWorld world = new(
        content: ("scenes/first.xml", """<Scene><SDKManager name="Sdk" /></Scene>""")
    );

    private static SDKManager Manager => SDKManager.Instance;

    private string JournalPath => Path.Combine(world.DataFolder, AnalyticsJournal.FileName);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_journal_follows_the_life_of_the_program_and_a_second_manager_adds_nothing()
    {
        Start();
        Start();
        Manager.Loading100();
        world.Restart();
        Start();

        // The second Start adds just the two scene events, no second app_start. app_end comes from
        // the restart, and the next run has no app_install.
        string[] firstRun = ["app_install", "app_start", "scene_unloaded", "scene_loaded", "loading_p100", "app_end"];
        Assert.Equal([.. firstRun, "app_start"], Journal().Select(line => (string?)line["event"]));
    }

    [Fact]
    public void Fight_totals_and_one_time_flags_outlive_the_process()
    {
        Start();
        Manager.ChallengeStage(1, 1, 0);
        Manager.PlayerLogin("7");
        Manager.GetFirstRole();
        // What was counted before a kill must already be on disk.
        world.Restart(killed: true);
        Start();

        string[] reported = Reported(() =>
        {
            // This call adds no completion and one failure; the totals reported are 0 + 1 and 1 +
            // 0, across stages and runs.
            Manager.ChallengeStage(2, 0, 1);
            // The first-login flag belongs to a player: 7 has used it up, 8 has not. The flag of
            // GetFirstRole is spent too, so that call leaves no line.
            Manager.PlayerLogin("7");
            Manager.PlayerLogin("8");
            Manager.GetFirstRole();
        });

        Assert.Equal(
            [
                "challenge_stage {stage_id:2,challenge_complete_count:1,challenge_fail_count:1}",
                "player_login {is_first_login:false}",
                "player_login {is_first_login:true}",
            ],
            reported
        );
    }

    [Fact]
    public void The_switch_silences_only_the_events_of_the_server()
    {
        Start();
        Manager.IsSDKOpen = false;

        string[] reported = Reported(() =>
        {
            Manager.PlayerLogin("7");
            Manager.ChallengeStage(1, 1, 0);
            Manager.BuildingUnlock(3, status: 2);
            Manager.BuildingUnlock(3);
            Manager.LoadingP100();
        });

        // Login and stage results are silent while the switch is off, and of the two
        // BuildingUnlock calls just one leaves a line.
        Assert.Equal(["building_unlock {building_id:3}", "loading_p100"], reported);
    }

    [Fact]
    public void A_login_without_an_id_goes_by_the_device_and_user_properties_follow()
    {
        Start();
        string device = World.Get<AnalyticsJournal>().DeviceId;

        string[] reported = Reported(() =>
        {
            Manager.LoginSDK("Ada", 1, "s1", "a1", playerId: "");
            // The same role twice: the later value, 2, replaces the earlier one.
            Manager.UserSetRoleList([("cook", 1), ("cook", 2)]);
            Manager.UserSetTravelFrequency();
        });

        // Only the start is compared, since times follow in both lines.
        Assert.StartsWith($"user_set_once {{player_id:{device},server_id:s1,pelkoaccount_id:a1,", reported[0]);
        Assert.StartsWith("user_set {player_name:Ada,player_gender:1,last_login_time:", reported[1]);
        Assert.Equal(["user_set {role_list:{cook:2}}", "user_add {travel_frequency:1}"], reported[2..]);
        Assert.Equal(device, (string?)Journal()[^1]["account"]);
    }

    /// <summary>
    /// Before Init an event and a user property are dropped without an error, while common
    /// properties are kept and appear in the very first lines.
    /// </summary>
    [Fact]
    public void A_back_end_that_has_not_started_keeps_only_common_properties()
    {
        var backEnd = new AnalyticsSDK();
        backEnd.LogEvent("too_early");
        backEnd.UserSet(new() { ["current_level"] = 3 });
        backEnd.SetCommonProps(new() { ["player_level"] = 3 });

        backEnd.Init();

        Assert.Equal(["app_install", "app_start"], Journal().Select(line => (string?)line["event"]));
        Assert.All(Journal(), line => Assert.Equal(3, (int?)line["common"]?["player_level"]));
    }

    [Fact]
    public void The_journal_stays_within_its_bound_whatever_it_is_given()
    {
        Start();

        for (int i = 0; i < 25_000; i++)
        {
            // NaN has no form in JSON, but the line must still be one that Journal can parse.
            Manager.GainItem(i, double.NaN);
        }

        Assert.InRange(new FileInfo(JournalPath).Length, 1, AnalyticsJournal.MaxFileBytes);
        // The newest event is still there, so it is the older lines that make way when the bound
        // is reached.
        Assert.Equal(24_999, (int?)Journal()[^1]["properties"]?["item_id"]);
    }

    private void Start()
    {
        SceneGraph.LoadNow("first");
        world.Frames();
    }

    private List<JsonNode> Journal()
    {
        // ReadWrite sharing, because the running manager may still hold the file open for writing.
        using var reader = new StreamReader(
            File.Open(JournalPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)!),
        ];
    }

    /// <summary>The lines that an action adds to the journal, as name and properties, without quotes.</summary>
    private string[] Reported(Action action)
    {
        // Skipping by count holds as long as the action does not make the journal drop older
        // lines.
        int before = Journal().Count;
        action();
        return
        [
            .. Journal()
                .Skip(before)
                .Select(line => $"{line["event"] ?? line["operation"]} {line["properties"]?.ToJsonString()}")
                .Select(text => text.Replace("\"", "").TrimEnd()),
        ];
    }
}
