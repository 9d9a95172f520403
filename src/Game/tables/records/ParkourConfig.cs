namespace Tarnwik.Game.Tables;

/// <summary>Settings of the runner mode.</summary>
public sealed class ParkourConfig : base_data;
