namespace Tarnwik.Game.Views.Heroes;

/// <summary>Which draw a box of the shop makes. <see cref="Rare"/> makes none.</summary>
public enum DrawBoxType
{
    Normal = 0,
    Rare = 1,
    Golden = 2,
}
