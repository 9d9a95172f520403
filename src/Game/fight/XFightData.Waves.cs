namespace Tarnwik.Game.Fight;

public partial class XFightData
{
    /// <summary>The wave index of monsters that are born of a split.</summary>
    public const int ExtraWave = -1;

    public List<waveRecord> WaveRecords { get; private set; } = [];
    public List<extraMonsterRecord> ExtraMonsterRecord { get; private set; } = [];

    public int GetWaveCount() => Level?.waveGroup.Count ?? None;

    public int GetWaveIdbyIndex(int waveIdx) => Level?.waveGroup.ElementAtOrDefault(waveIdx)?.Int ?? None;

    /// <summary>The kinds of monster that a wave still has to spawn; null when the wave has no row.</summary>
    public List<int>? GetUnFinishedWaveMonster(int waveIdx)
    {
        var waveId = GetWaveIdbyIndex(waveIdx);
        if (DataManager.instance.GetDataById<waveTable>(waveId) is not { } wave)
        {
            FightLog.MissingWave(waveId);
            return null;
        }

        return
        [
            .. wave
                .monsterGroup.Where(group =>
                    GetWaveRecord(waveIdx, group[0].Int) is not { } record || record.monsterCount < group[1].Int
                )
                .Select(group => group[0].Int),
        ];
    }

    public int RandMonster(int waveIdx)
    {
        if (GetUnFinishedWaveMonster(waveIdx) is { Count: > 0 } owed)
        {
            return Chance.Pick(owed);
        }

        FightLog.Error($"Rand Monster  waveIdx ->{waveIdx} form {waveTable.ExcelFile} faild!");
        return None;
    }

    /// <summary>Whether the wave has spawned all its monsters, dead or alive.</summary>
    public bool IsWaveFinished(int waveIdx) => GetUnFinishedWaveMonster(waveIdx) is [];

    public bool IsStartedWave(int waveIdx) => WaveRecords.Exists(record => record.waveIdx == waveIdx);

    public void OnFinishedWave(int waveIdx) => GetMonsterGroups(waveIdx).ForEach(record => record.Finished());

    public List<waveRecord> GetMonsterGroups(int waveIdx) => WaveRecords.FindAll(record => record.waveIdx == waveIdx);

    public waveRecord? GetWaveRecord(int waveIdx, int monsterExcelId) =>
        WaveRecords.Find(record => record.waveIdx == waveIdx && record.monsterExcelId == monsterExcelId);

    public void OnGenerateMonster(int waveIdx, int monsterExcelId)
    {
        if (waveIdx == ExtraWave)
        {
            OnGenerateExtraMonster(monsterExcelId);
        }
        else if (GetWaveRecord(waveIdx, monsterExcelId) is { } record)
        {
            record.monsterCount++;
        }
        else
        {
            WaveRecords.Add(new waveRecord(waveIdx, monsterExcelId, 1));
        }
    }

    public void OnMonsterDead(int waveIdx, int monsterExcelId)
    {
        if (waveIdx == ExtraWave)
        {
            GetExtraRecord(monsterExcelId)?.deadCount += 1;
        }
        else
        {
            GetWaveRecord(waveIdx, monsterExcelId)?.deadMCount += 1;
        }

        killedRecordNumber++;
        killedRecordNumberOfLevel++;
    }

    /// <summary>The number of the latest wave, which is 1 before any has begun.</summary>
    public int GetMaxWaveCount() => WaveRecords.Select(record => record.waveIdx).DefaultIfEmpty().Max() + 1;

    /// <summary>The waves that have begun: those that a win is paid for.</summary>
    public int GetRepellingWaveNumber() => WaveRecords.Count > 0 ? GetMaxWaveCount() : 0;

    /// <summary>
    /// The waves held so far, every monster of them spawned and killed: those that a loss is paid for. They are counted
    /// from the first wave up to the first one not held, as the server pays a count of waves from the first.
    /// </summary>
    public int GetHeldWaveNumber()
    {
        var held = 0;
        while (IsWaveHeld(held))
        {
            held++;
        }

        return held;
    }

    private bool IsWaveHeld(int waveIdx) =>
        GetMonsterGroups(waveIdx) is { Count: > 0 } records && records.TrueForAll(record => record.IsAllDead());

    /// <summary>The kinds of monster in any stage, in the order of their first appearance.</summary>
    public List<int> GetAllWaveRecord(int stageId) =>
        [
            .. (DataManager.instance.GetDataById<levelTable>(stageId)?.waveGroup ?? JsonTree.Empty)
                .SelectMany(waveId =>
                    DataManager.instance.GetDataById<waveTable>(waveId.Int)?.monsterGroup ?? JsonTree.Empty
                )
                .Select(group => group[0].Int)
                .Distinct(),
        ];

    public bool IsLevelWin() => IsAllWaveFinised() && IsAllMonsterDead();

    public bool IsAllWaveFinised()
    {
        if (Level is { } level)
        {
            return Enumerable.Range(0, level.waveGroup.Count).All(IsWaveFinished);
        }

        FightLog.MissingLevel(StageId);
        return false;
    }

    public bool IsAllMonsterDead() =>
        WaveRecords.TrueForAll(record => record.IsAllDead())
        && ExtraMonsterRecord.TrueForAll(record => record.IsAllDead());

    private extraMonsterRecord? GetExtraRecord(int monsterExcelId) =>
        ExtraMonsterRecord.Find(record => record.monsterExcelId == monsterExcelId);

    private void OnGenerateExtraMonster(int monsterExcelId)
    {
        if (GetExtraRecord(monsterExcelId) is { } record)
        {
            record.monsterCount++;
        }
        else
        {
            ExtraMonsterRecord.Add(new extraMonsterRecord(monsterExcelId, 1));
        }
    }
}
