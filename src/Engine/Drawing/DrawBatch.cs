namespace Tarnwik.Engine.Drawing;

/// <summary>A run of triangles that the host draws with one call.</summary>
/// <param name="Texture">What the triangles are cut from.</param>
/// <param name="Effect">A material that needs a shader of its own; none for plain drawing.</param>
/// <param name="Scissor">The view pixels that may be touched.</param>
/// <param name="FirstVertex">Where the run starts; it ends where the next batch starts.</param>
public readonly record struct DrawBatch(Texture Texture, Material? Effect, Rect Scissor, int FirstVertex);
