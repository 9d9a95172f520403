namespace Tarnwik.Game.UI.Canvases;

/// <summary>The render adapter of a rig.</summary>
public class UIBaseRenderSkeleton : UIBaseRender;
