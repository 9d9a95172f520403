namespace Tarnwik.Game.Fight;

/// <summary>The hub through which the parts of a fight and its screens meet.</summary>
public static class XFightEvent
{
    public static Action? OnFightInited;
    public static Action? StartFight;

    /// <summary>A developer's key: every hero attacks at once.</summary>
    public static Action? FireCombinationSkill;
    public static Action<XFightEnemy>? RecycleEnemy;
    public static Action<XFightBullet>? RecycleBullet;

    /// <summary>The id of a skill that the player has taken.</summary>
    public static Action<int>? AddSkillToPool;
    public static Action<bool>? PauseFight;
    public static Action? OnSkillChanged;

    /// <summary>The centre and radius of an explosion.</summary>
    public static Action<Vector3, float>? DrawCircle;

    /// <summary>The table id of a hero who is to join.</summary>
    public static Action<int>? SpawnHero;

    /// <summary>Whether the fight was won.</summary>
    public static Action<bool>? OnLevelFinished;

    /// <summary>Object id and monster id.</summary>
    public static Action<int, int>? OnMonsterSpawn;

    /// <summary>Monster id, and whether its death won the stage.</summary>
    public static Action<int, bool>? OnMonsterDead;

    /// <summary>Monster id, whether the stage is over, and what follows the reward, if there is one.</summary>
    public static Action<int, bool, Action?>? CheckBossReward;

    /// <summary>Whether the stage is over.</summary>
    public static Action<bool>? OnLevelUp;

    /// <summary>The table id of a hero who took a further skill.</summary>
    public static Action<int>? OnUpgradeHeroSkill;

    /// <summary>Whether a point is within a vertical distance of the wall line.</summary>
    public static Func<Vector3, float, bool>? IsInWallRange;
    public static Func<Vector3>? GetFightWallLinePos;
    public static Func<XFightWall>? GetFightWall;

    /// <summary>The attacker, and where the blow lands.</summary>
    public static Action<XFightRole?, Vector3>? AttackWall;

    /// <summary>The damage taken, not the health left.</summary>
    public static Action<float>? OnWallBloodChange;

    /// <summary>The hero's object id.</summary>
    public static Action<int>? OnPressHeroIcon;

    /// <summary>The hero's object id, and whether it was placed or removed.</summary>
    public static Action<int, bool>? OnHeroSpanceAndRecycle;

    /// <summary>The hero's object id, the index of the shot in its volley, and the cooldown.</summary>
    public static Action<int, int, float>? OnHeroFire;

    /// <summary>The seconds until the next wave, plus one.</summary>
    public static Action<float>? OnStartWaveCountDown;
    public static Action<int>? OnEndWaveCountDown;
    public static Action? ShakeScreen;

    /// <summary>The id of a monster that the player sees for the first time.</summary>
    public static Action<int>? NewMonsterCome;
}
