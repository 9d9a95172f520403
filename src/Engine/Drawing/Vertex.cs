namespace Tarnwik.Engine.Drawing;

/// <summary>A corner of a triangle: view pixels from the bottom left, texture place, premultiplied RGBA bytes.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);
