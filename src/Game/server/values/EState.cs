namespace Tarnwik.Game.Server.Values;

/// <summary>A villager's health, or the way its life in the village ended.</summary>
public enum EState
{
    E_Nomal = 0,
    E_Sick = 1,
    E_Die = 2,
    E_Wizenede = 3,
    E_Escape = 4,
    E_Strike = 5,
}
