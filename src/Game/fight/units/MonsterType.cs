namespace Tarnwik.Game.Fight.Units;

/// <summary>The rank of a monster; the <c>monsterType</c> column of its row.</summary>
public enum MonsterType
{
    UnKnow = -1,
    Normal = 1,
    Elite = 2,
    Boss = 3,
}
