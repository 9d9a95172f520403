namespace Tarnwik.Game.Core.Entities;

/// <summary>A fixed piece of a scene that can be switched on and off.</summary>
public interface IStaticScenceEntity
{
    void Show();
    void Hide();
}
