namespace Tarnwik.Game.Core.Entities;

/// <summary>Something pooled that its user gives back when done with it.</summary>
public interface IRecycle
{
    bool OnRecycle();
}
