namespace Tarnwik.Engine.Interface;

/// <summary>Children from the top down.</summary>
public sealed class Column() : LineLayout(Axis.Y, Alignment.Top);
