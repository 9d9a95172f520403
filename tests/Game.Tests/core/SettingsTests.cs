/*
 * Checks what InitGameSetting makes of the settings content, each time in a world of its own. One
 * test takes the content that comes with the world, the other puts its own GameSetting.xml in
 * place and compares the log lines that result.
 */
using Tarnwik.Game.Core.Logging;
using Tarnwik.Game.Core.Settings;
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Server;

namespace Tarnwik.Game.Tests.Core;

public sealed class SettingsTests
{
    [Fact]
    public void The_shipped_settings_are_a_player_s_and_not_a_developer_s()
    {
        using var world = new TestWorld();

        GameParameters.instance.InitGameSetting();

        Assert.False(XFightController.AreDeveloperKeysOn);
        Assert.False(GameValue.IsIgnoreZeroStage || GameValue.IsIgnoreCutScence);
        Assert.False(GameParameters.instance.GameSetting!.IsIgnoreTutorial);
        Assert.Equal(
            (Enum_Language.English, EnumLoadTableMethod.PackedAssetLoad, true),
            (GameParameters.language, GameParameters.loadTableMethod, GameParameters.gmEnabled)
        );
        Assert.False(XFightSetting.DefaultSetting.UseTest);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_master_switch_rules_every_log(bool isOn)
    {
        // A bool is written as "True" or "False" here, so the settings reader has to accept the
        // capital letter.
        var settings = $"""<GameSetting logEnabled="{isOn}" logUIEnabled="true" needServerLog="true" />""";
        using var world = new TestWorld(content: ("settings/GameSetting.xml", settings));

        GameParameters.instance.InitGameSetting();
        UIDebug.Instance.LogFormat("opened {0}", "Main");
        RequestActionDebug.Instance.ActionLog("Request_UpgradeBuilding", "12");
        // The settings above do not ask for this log, so its line is missing even when the master
        // switch is on.
        NPCDebug.Instance.Log("not asked for");

        Assert.Equal(isOn, TipUtils.needLog);
        Assert.Equal(
            isOn ? ["UI Event:opened Main", "REQUEST ACTION: Request_UpgradeBuilding [12]"] : [],
            world.LogLines
        );
    }
}
