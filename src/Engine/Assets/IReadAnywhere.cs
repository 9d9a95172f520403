namespace Tarnwik.Engine.Assets;

/// <summary>
/// A kind of asset whose reading touches nothing but its own file and new objects of its own, so that any thread may
/// read one (<see cref="Content.ReadAhead{T}"/>). Anything that makes nodes or looks up other assets is not one.
/// </summary>
public interface IReadAnywhere;
