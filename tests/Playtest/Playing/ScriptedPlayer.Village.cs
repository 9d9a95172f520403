using Tarnwik.Game.Core.Startup;
using Tarnwik.Game.Server;
using Tarnwik.Game.Village;
using Tarnwik.Game.Village.Buildings;
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    private const int MostDrags = 12;

    /// <summary>The part of the screen, in shares of it, where the main display covers nothing.</summary>
    private static readonly Rect OpenView = new(0.25f, 0.3f, 0.5f, 0.4f);

    /// <summary>Starts the game on a save of <see cref="Saves"/>, without tutorial and opening fight, at eight in the morning.</summary>
    public static ScriptedPlayer InVillage(Action? save = null, int seed = 1) =>
        Start(
                host =>
                {
                    SkipOpening(host);
                    Saves.Write(save ?? Saves.New);
                },
                seed
            )
            .WaitForVillage();

    public static XBuilding Building(int id) =>
        XScenceEvent.GetXBuilding?.Invoke(id) ?? throw new PlaytestException($"The village has no building {id}.");

    /// <summary>Waits until the start screen has gone and the camera has come to rest. Also for after a restart.</summary>
    public ScriptedPlayer WaitForVillage() =>
        WaitUntil(() => GameController.Existing?.gameState == enumGameState.Running)
            .Wait(CameraSetting.EnterZoomSetting.duration_to + 0.1);

    /// <summary>Drags the map until the building is in the open, and taps it.</summary>
    public ScriptedPlayer TapBuilding(int id) => TapInVillage(Building(id).Node);

    /// <summary>The same for any node of the village, such as a monument.</summary>
    public ScriptedPlayer TapInVillage(Node node) => DragIntoView(node.Position).TapWorld(node.Position);

    public ScriptedPlayer DragIntoView(Vector3 place)
    {
        WaitUntil(() => !CameraEvent.IsCameraInFocus && !CameraEvent.IsCameraFocusing, Patience);
        var camera = Camera.Main!;
        for (var drags = 0; drags < MostDrags && !OpenView.Contains(camera.WorldToViewport(place).XY()); drags++)
        {
            var pull = OpenView.ClosestPoint(Vector2.One - camera.WorldToViewport(place).XY());
            Drag(OpenView.Center * Screen.Size, pull * Screen.Size);
        }

        return this;
    }

    /// <summary>Moves the game clock, and lets it tick once. Day and night then take ten seconds to fade.</summary>
    public ScriptedPlayer SetHour(int hour, int minute = 0)
    {
        var wanted = hour * 60 + minute;
        TarnwikTimer.TotalMinute = wanted - 1;
        TarnwikTimer.instance.OnTick();
        return this;
    }

    /// <summary>Lets the snow fall, and waits for the weather to show it.</summary>
    public ScriptedPlayer StartBlizzard()
    {
        Current.Scene.startBlizzard(Current.Time);
        return Wait(3);
    }

    internal static void SkipOpening(TestWorld host)
    {
        foreach (var skipped in (string[])["isIgnoreTutorial", "isIgnoreCutScence", "isIgnoreZeroStage"])
        {
            host.ChangeSetting(skipped, true);
        }
    }
}
