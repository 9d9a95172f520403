namespace Tarnwik.Game.Core.Records;

/// <summary>The record around a bare JSON array.</summary>
public class Wrapper<T>
{
    public T[]? array;
}
