namespace Tarnwik.Game.Story.Cutscene;

/// <summary>Has a canvas of a scene drawn by the interface's main camera, which lasts and so cannot be named in markup.</summary>
public class CutSceneCanvas : Component
{
    protected override void OnCreate() => GetComponent<Canvas>()?.Camera = UICommon.GetMainCanvasCamera();
}
