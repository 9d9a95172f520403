namespace Tarnwik.Game.Views.Workforce;

/// <summary>The rows of the needs tab, in the server's order.</summary>
public enum PropertyType
{
    Warm = 0,
    Satiety = 1,
    Vigor = 2,
    Sick = 3,
}
