namespace Tarnwik.Engine.Interface;

/// <summary>Children from left to right, centred unless told otherwise.</summary>
public sealed class Row() : LineLayout(Axis.X, Alignment.Center);
