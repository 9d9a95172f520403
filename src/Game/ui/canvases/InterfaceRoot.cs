namespace Tarnwik.Game.UI.Canvases;

/// <summary>Keeps the layer canvases and their cameras for the whole run.</summary>
public class InterfaceRoot : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
