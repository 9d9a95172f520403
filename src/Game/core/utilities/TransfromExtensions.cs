namespace Tarnwik.Game.Core.Utilities;

/// <summary>Shorthand for emptying a node.</summary>
public static class TransfromExtensions
{
    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void RomveAll(this Node transform) => TransformUtil.ClearChildren(transform);
}
