namespace Tarnwik.Game.Fight;

/// <summary>How many monsters of one kind were born of splits, and how many of those are dead.</summary>
public class extraMonsterRecord(int monsterExcelId, int count)
{
    public int monsterExcelId = monsterExcelId;
    public int monsterCount = count;
    public int deadCount;

    public bool IsAllDead() => deadCount >= monsterCount;
}
