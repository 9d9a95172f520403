/*
 * Checks how SDKManager passes requests to the publisher's bridge and the publisher's answers to
 * the game's callbacks. A test that needs a bridge installs a FakeBridge, whose Calls list records
 * the requests in order. Answers are played by calling the manager's OnSDK methods directly.
 */
using Tarnwik.Game.Sdk;
using Tarnwik.Game.Sdk.Analytics;
using Tarnwik.Game.Sdk.Publisher;

namespace Tarnwik.Game.Tests.Sdk;

public sealed class PublisherTests : IDisposable
{
    private const string Token = "s3cret";

    private readonly TestWorld world = new();

    private static SDKManager Manager => SDKManager.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_missing_bridge_is_asked_for_again_and_a_found_one_is_kept()
    {
        Assert.False(Manager.Initialized());
        Assert.True(world.HasLogged("pluginInstance is null."));
        var bridge = FakeBridge.Install();
        bridge.IsReady = false;
        // No bridge is to be had at this moment, so the order is dropped and not queued: the first
        // call recorded later is "Pay order".
        Manager.SDKPay("lost");

        bridge.IsReady = true;
        Assert.True(Manager.Initialized());
        // Has no effect any more: the manager keeps the bridge it found and does not ask
        // getInstance again.
        bridge.IsReady = false;
        Manager.SDKPay("order");
        Manager.SDKReportSpot(new SDKPlayerInfo { spotType = 2, exRoleName = "Ada" });

        Assert.Equal("Pay order", bridge.Calls[0]);
        // A text that was not set, such as exRoleLevel, goes out as an empty string and not as
        // null.
        Assert.StartsWith("""ReportSpot {"spotType":2,"exRoleName":"Ada","exRoleLevel":"",""", bridge.Calls[1]);
    }

    [Fact]
    public void The_publisher_hears_of_the_first_launch_only()
    {
        Assert.Equal(["First_launch_island"], Launch());
        world.Restart();
        Assert.Empty(Launch());

        List<string> Launch()
        {
            // A new bridge for each launch, so the empty second list shows that the first launch
            // was remembered across the restart.
            var bridge = FakeBridge.Install();
            new Node("Sdk").AddComponent<SDKManager>();
            world.Frames();
            return bridge.Calls;
        }
    }

    [Fact]
    public void Publisher_events_have_their_own_names_and_their_place_around_the_analytics()
    {
        var calls = FakeBridge.Install().Calls;
        // The back end writes into the same list as the bridge, which makes the order between the
        // two visible.
        Manager.analyticsSdks.Add(new NotingBackEnd(calls));

        Manager.PlayerLevelUp(2);
        Manager.PassStage(105);
        Manager.ChooseEnterBathroom(false, 1);
        Manager.GainHero(3001);

        // A level-up reaches the publisher before the analytics and a passed stage after them.
        // Level 2 is padded to 02. A new hero is reported to the analytics alone.
        Assert.Equal(
            [
                "player_level_up",
                "Character_Lv_02_island",
                "tracked player_level_up",
                "tracked pass_stage",
                "pass_stage_105",
                "choose_not_enter_bathroom",
                "tracked choose_not_enter_bathroom",
                "tracked get_hero",
            ],
            calls
        );
    }

    /// <summary>
    /// The last answer is broken JSON with the token in it, so an error message that quoted the
    /// text would give the token away. A failed login still calls the callback, with two empty
    /// strings.
    /// </summary>
    [Theory]
    [InlineData($$"""{"uid":"u1","token":"{{Token}}"}""", "u1", Token, "SDK登陆成功---uid = u1")]
    [InlineData("""{"uid":"u1"}""", "u1", "", "SDK登陆成功---uid = u1")]
    [InlineData("", "", "", "SDK登陆失败")]
    [InlineData($$"""{"token":{{Token}}""", "", "", "SDK登陆失败")]
    public void A_login_answer_reaches_the_callback_and_its_token_never_the_log(
        string answer,
        string uid,
        string token,
        string logged
    )
    {
        var bridge = FakeBridge.Install();
        TestTables.UseShipped();
        (string, string)? received = null;
        Manager.SDKLogin((id, secret) => received = (id, secret));

        Manager.OnSDKLogin(answer);

        Assert.Equal(["Login"], bridge.Calls);
        Assert.Equal((uid, token), received);
        Assert.True(world.HasLogged(logged));
        Assert.False(world.HasLogged(Token));
    }

    [Fact]
    public void Other_answers_reach_their_callbacks_except_an_empty_product_list()
    {
        var heard = new List<string>();
        // Without a callback the answer is ignored and not kept: "logout" is heard once, from the
        // last call.
        Manager.OnSDKLogout("before anyone listens");
        Manager.SetSDKLogoutCallback(() => heard.Add("logout"));
        Manager.SetSDKBindCallback(() => heard.Add("bind"));
        Manager.SetProductsUpdateCallback(heard.Add);

        Manager.OnSDKBindSuccess("");
        Manager.OnSDKProductsUpdate("");
        Manager.OnSDKProductsUpdate("gems");
        Manager.OnSDKLogout("");

        Assert.Equal(["bind", "gems", "logout"], heard);
    }

    /// <summary>
    /// The prefix tells these entries from those of the bridge; the properties are left out.
    /// </summary>
    private sealed class NotingBackEnd(List<string> calls) : SDKBase
    {
        public override void LogEvent(string key, Dictionary<string, object>? content = null) =>
            calls.Add("tracked " + key);
    }
}
