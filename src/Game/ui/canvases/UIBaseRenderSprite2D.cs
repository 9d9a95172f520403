namespace Tarnwik.Game.UI.Canvases;

/// <summary>The render adapter of sprites.</summary>
public class UIBaseRenderSprite2D : UIBaseRender;
