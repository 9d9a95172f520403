namespace Tarnwik.Game.Core.Entities;

/// <summary>
/// Something pooled that is given back when its user is done with it. <see cref="OnRecycle"/> is called after the last
/// <c>Init</c> of a use and before the next one:
/// <list type="bullet">
/// <item>by the user, for a thing that gives itself back: a role hands its node to its pool here, and a panel or a
/// list clears what it showed;</item>
/// <item>by a pool group, for a pooled instance that is itself an <see cref="IRecycle"/>, as the pool takes it back;
/// the pools hold nodes, so none is today, and the result is ignored.</item>
/// </list>
/// A subclass that overrides it calls the base's last, since that may hand the node away.
/// </summary>
public interface IRecycle
{
    /// <summary>True when the thing was given back.</summary>
    bool OnRecycle();
}
