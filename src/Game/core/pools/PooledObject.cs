using System.Diagnostics.CodeAnalysis;

namespace Tarnwik.Game.Core.Pools;

/// <summary>What pools do with their instances, which may be nodes or assets of any kind.</summary>
public static class PooledObject
{
    public static bool Exists([NotNullWhen(true)] object? instance) =>
        instance is Node node ? node.Exists() : instance != null;

    /// <summary>An asset whose users change it must be <see cref="ICloneable"/>; any other is shared.</summary>
    public static object Copy(object asset, Node parent) =>
        asset switch
        {
            Template template => template.Instantiate(parent),
            Material material => material.Copy(),
            ICloneable changeable => changeable.Clone(),
            _ => asset,
        };

    public static void Destroy(object instance) => (instance as Node)?.Destroy();
}
