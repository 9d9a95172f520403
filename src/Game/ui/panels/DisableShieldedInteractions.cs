namespace Tarnwik.Game.UI.Panels;

/// <summary>A marker for templates; it has no behaviour.</summary>
public class DisableShieldedInteractions : Component;
