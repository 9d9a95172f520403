using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    /// <summary>Closes the open page of a building, which cannot be done while the camera is still on its way.</summary>
    public ScriptedPlayer ClosePage() =>
        WaitUntil(() => !CameraEvent.IsCameraFocusing, Patience).Tap("Sheet/Header/ButtonClose");
}
