namespace Tarnwik.Engine.Interface;

/// <summary>
/// Decides whether the canvases at and below its node take the pointer. Without one, a screen's canvas does and a
/// canvas in the world does not.
/// </summary>
public sealed class Raycaster : Widget;
