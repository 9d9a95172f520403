namespace Tarnwik.Game.Fight;

/// <summary>How many monsters of one kind one wave has spawned and lost.</summary>
public class waveRecord(int wave, int monsterExcelId, int count)
{
    public int waveIdx = wave;
    public int monsterExcelId = monsterExcelId;
    public int monsterCount = count;
    public int deadMCount;

    /// <summary>The wave has spawned all that it is going to.</summary>
    public bool isFinished;

    public void Finished() => isFinished = true;

    public bool IsAllDead() => deadMCount >= monsterCount && isFinished;
}
