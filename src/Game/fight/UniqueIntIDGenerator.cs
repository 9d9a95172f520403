namespace Tarnwik.Game.Fight;

/// <summary>The one counter that numbers monsters, heroes, projectiles and buffs.</summary>
public static class UniqueIntIDGenerator
{
    private static int nextID;

    public static int GenerateUniqueIntID() => nextID++;
}
