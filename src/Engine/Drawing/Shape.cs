namespace Tarnwik.Engine.Drawing;

internal enum ShapeKind
{
    /// <summary>Drawn whole or left out whole.</summary>
    Whole,

    /// <summary>An upright, plainly drawn quad, which may be drawn as the pieces of it that are not hidden.</summary>
    Cuttable,
}

/// <summary>A quad or triangle of a draw list, with where it lies.</summary>
internal readonly record struct Shape(int FirstVertex, int VertexCount, int Batch, Box Bounds, ShapeKind Kind);
