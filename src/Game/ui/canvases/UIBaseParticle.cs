namespace Tarnwik.Game.UI.Canvases;

/// <summary>Marks particles that belong to a panel; it has no behaviour.</summary>
public class UIBaseParticle : Component;
