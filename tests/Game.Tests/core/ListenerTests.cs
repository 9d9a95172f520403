using System.Reflection;

namespace Tarnwik.Game.Tests.Core;

/// <summary>
/// A raiser skips a hub field that nobody holds, so a listener that one part of the game forgot to set up shows only
/// as something that quietly does not happen. These are the ones that must be in place while the village runs.
/// </summary>
public class ListenerTests
{
    private static readonly string[] Held =
    [
        // Single handlers, assigned by their owners when these are created.
        "GameEvent.EnterMainScence",
        "GameEvent.EnterBattleScence",
        "GameEvent.JumpTo",
        "GameEvent.InvokeConversation",
        "GameEvent.InvokeBackBGConversation",
        "GameEvent.StartGameCommandSequncer",
        "GameEvent.AddGameCommandToSequncer",
        "GameEvent.ExecuteGameSequencerCmd",
        "GameEvent.OnRewardFromConversation",
        "GameEvent.ExecuteRewardFromConversation",
        "GameEvent.PlayGeneralButtonSound",
        "GameEvent.PlayCloseButtonSound",
        "GameEvent.PlayClickButtonSound",
        "GameEvent.PlayClickButtonSpecialSound",
        // Queries.
        "GameEvent.TutorialFinished",
        "GameEvent.GetCurrentTutorialId",
        "GameDataEvent.GetCurGameMinute",
        "XScenceEvent.GetXBuilding",
        "CameraEvent.SeekUIMianBarBottomTopLeftPoint",
        // Tips, input and the camera.
        "GameEvent.OnTipCode",
        "GameEvent.OnTipString",
        "GameEvent.OnBloodTip",
        "GameEvent.TapResourceEvent",
        "GameEvent.PauseGameInteaction",
        "GameEvent.LockCamera",
        "GameEvent.LockCameraPan",
        "GameEvent.OnChangeLanguage",
        "InputEvent.OnClick",
        "CameraEvent.PanCameraRigTo",
        "CameraEvent.PanCameraTo",
        "CameraEvent.PanCameraRigImmediateTo",
        "CameraEvent.ExitCameraFocus",
        // What the server tells the village.
        "GameDataEvent.UnlockBuilding",
        "GameDataEvent.UnlockBuildingFinish",
        "GameDataEvent.UpgradeBuilding",
        "GameDataEvent.UpgradeBuildingFinish",
        "GameDataEvent.BuildingFinished",
        "GameDataEvent.ActivateOneBuilding",
        "GameDataEvent.UpgradeBuildingGroupItem",
        "GameDataEvent.DispathcerVillager",
        "GameDataEvent.GenerateOneVillager",
        "GameDataEvent.Blizzard",
        "GameDataEvent.GainOneHero",
        "GameDataEvent.GainHeroPic",
        "GameDataEvent.GainReward",
        "GameDataEvent.NormalDrawHero",
        "GameDataEvent.SeniorDrawHero",
        "GameDataEvent.ChallengeFirstStageFinished",
        "GameDataEvent.UsualReminder",
        "GameDataEvent.TutoriaProgress",
    ];

    [Fact]
    public void Every_hub_field_that_the_village_raises_into_has_its_listener()
    {
        using var game = ScriptedPlayer.Start().Restart();
        game.WaitUntil(() => UIManager.instance.IsOpen(UIPanelType.Main));

        var unheld = Held.Where(name => Value(name) is null).ToList();
        Assert.Empty(unheld);
    }

    private static object? Value(string name)
    {
        var (hub, field) = (name[..name.IndexOf('.')], name[(name.IndexOf('.') + 1)..]);
        var type = typeof(GameEvent).Assembly.GetTypes().Single(type => type.Name == hub);
        return type.GetField(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
    }
}
