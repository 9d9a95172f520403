/*
 * Turns a level's wave table into monsters on the field. The StartFight event launches StartLevel,
 * whose clock stands still during a pause and which starts one SpanWave routine for each wave that
 * falls due. SpanWave draws monster ids from XFightData and lets SpawnOnLine bring them in one
 * after another. Wave monsters and split children both pass through SpawnEnemy and Receive, which
 * enters them in lstEnermy; the RecycleEnemy event takes them out. XFightData keeps the tallies,
 * so the code that places a monster must also report it there.
 */
using System.Collections;

namespace Tarnwik.Game.Fight.Units;

/// <summary>Runs a stage's waves and keeps the list of the monsters on the field.</summary>
public partial class XFightEnemyMgr : SingletonSceneUniversal<XFightEnemyMgr>, IRecycle
{
    /// <summary>Seconds before a wave at which its countdown starts.</summary>
    private const float CountdownSeconds = 4;

    /// <summary>The middle of the spawn line, under which the monsters are placed.</summary>
    public Node? parent;
    public XFightRoleHeadBar? xFightRoleHeadBarTemplate;

    /// <summary>The width of the spawn line.</summary>
    public float size = 1;

    private readonly List<XFightEnemy> lstEnermy = [];
    private bool isPause;
    /// <summary>
    /// Both corrections are copied from the level row when the fight starts and handed to each
    /// monster in Receive.
    /// </summary>
    private float monsterHPCorrect;
    private float monsterAtkCorrect;

    /// <summary>The monsters that have not vanished yet, dying ones included.</summary>
    public IReadOnlyList<XFightEnemy> Enemies => lstEnermy;

    private static XFightData Data => XFightData.instance;

    public void RegisterDelegate() => Subscribe(Subscription.Add);

    public void UnRegisterDelegate() => Subscribe(Subscription.Remove);

    /// <summary>
    /// One list serves both directions, so a handler added here is also removed again.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.StartFight, onStartFight);
        on.To(ref XFightEvent.RecycleEnemy, onRcycleEnemy);
        on.To(ref XFightEvent.PauseFight, onPauseFight);
        on.To(ref GameDataEvent.ChallengeFinishReward, onChallengeFinishReward);
    }

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    public bool OnRecycle()
    {
        // List.ForEach throws if the list changes during the loop, so the list is emptied in one
        // go afterwards.
        lstEnermy.ForEach(enemy => enemy.OnRecycle());
        lstEnermy.Clear();
        return true;
    }

    /// <summary>Makes a monster and sets it up; the caller places it and has it counted.</summary>
    public void SpawnEnemy(int monsterId, int waveIdx, Action<XFightEnemy?> callback)
    {
        if (MonsterRow(monsterId) is not { } monster)
        {
            // The callback must run even on failure: SpawnOnLine waits for it, and Scatter uses
            // the null to count the child as lost.
            callback(null);
            return;
        }

        GameMainFactory.Instance.CreateTMonsterPrefab<XFightEnemy>(monster.monsterResource, enemy =>
            callback(Receive(enemy, monsterId, waveIdx))
        );
    }

    /// <summary>Scatters the children of a split over the half circle away from the wall.</summary>
    public void SpawnSplitEnemys(int monsterId, Vector3 spawnPos, int count, float spawnRadius, float tweenTime)
    {
        for (var i = 0; i < count; i++)
        {
            // Reported before the child exists, unlike in SpawnOnLine, which reports after
            // placing. A child that fails must therefore be balanced by CountLostChild.
            Data.OnGenerateMonster(XFightData.ExtraWave, monsterId);
            SpawnEnemy(monsterId, XFightData.ExtraWave, Scatter);
        }

        void Scatter(XFightEnemy? child)
        {
            if (child == null)
            {
                CountLostChild(monsterId);
                return;
            }

            // The children land on the rim, not inside it: with radius 2, a turn of 0 gives the
            // offset (2, 0) and a turn of 180 gives (-2, 0).
            var offset = Vector2.UnitX.Rotated(Chance.Range(0f, 180f)) * spawnRadius;
            child.Node.Position = spawnPos;
            child.Node.TweenPosition(spawnPos + offset.WithZ(0), tweenTime);
            child.InitFlipByScreenPostion();
        }
    }

    /// <summary>
    /// Hangs a copy of the template on the role's Hp_node and stores it in the role, which destroys
    /// it in destroyFightBar. Gives null if there is no template or no copy.
    /// </summary>
    public XFightRoleHeadBar? GenerateHeadBar(XFightRole role)
    {
        if (xFightRoleHeadBarTemplate?.CopyWithNode(role.Hp_node) is not { } bar)
        {
            return null;
        }

        bar.Node.LocalPosition = Vector3.Zero;
        bar.Node.LocalScale = Vector3.One;
        bar.InitHeadBar(role);
        return role.fightHeadBar = bar;
    }

    private static monstersTable? MonsterRow(int monsterId)
    {
        var row = DataManager.instance.GetDataById<monstersTable>(monsterId);
        if (row == null)
        {
            FightLog.MissingMonster(monsterId);
        }

        return row;
    }

    /// <summary>A child that could not be made counts as killed, and may be the last kill of the stage.</summary>
    private static void CountLostChild(int monsterId)
    {
        Data.OnMonsterDead(XFightData.ExtraWave, monsterId);
        // A child that was never made cannot bring about the win by dying, so the check is made
        // here.
        if (Data.IsLevelWin())
        {
            XFightEvent.OnLevelFinished?.Invoke(true);
        }
    }

    private void onPauseFight(bool value) => isPause = value;

    private void onRcycleEnemy(XFightEnemy enemy) => lstEnermy.Remove(enemy);

    private void onStartFight()
    {
        isPause = false;
        StartRoutine(StartLevel());
    }

    private void onChallengeFinishReward(List<(int itemId, double amount)>? rewards)
    {
        // IsWin speaks for the player, so a won fight is a defeat for the monsters.
        lstEnermy.ForEach(Data.IsWin ? enemy => enemy.OnFaild() : enemy => enemy.OnWin());
        // Ends the level clock and the wave routines, so no further monster is asked for.
        StopAllRoutines();
    }

    private IEnumerator StartLevel()
    {
        if (Data.Level is not { waveGroup.Count: > 0 } level)
        {
            FightLog.MissingLevel(Data.StageId);
            yield break;
        }

        (monsterHPCorrect, monsterAtkCorrect) = (level.monsterHPCorrect, level.monsterAtkCorrect);
        FightLog.Info(
            $"start levelId:{level.id},monsterHPCorrect:{monsterHPCorrect},monsterAtkCorrect:{monsterAtkCorrect}"
        );
        // The number of started waves doubles as the index of the first waiting one, so
        // waveRefresh has to rise with the index; a wave overtaken by a later one would no longer
        // be looked at.
        var (clock, started) = (0f, 0);
        while (started < level.waveGroup.Count)
        {
            if (!isPause)
            {
                started += StartDueWaves(level, started, clock);
                // Advanced after the check, so a wave with a refresh time of 0 starts in the first
                // pass that is not paused.
                clock += Clock.DeltaTime;
            }

            yield return null;
        }
    }

    /// <returns>How many waves were started.</returns>
    private int StartDueWaves(levelTable level, int firstWaiting, float clock)
    {
        var started = 0;
        for (var waveIdx = firstWaiting; waveIdx < level.waveGroup.Count; waveIdx++)
        {
            var secondsLeft = level.waveRefresh[waveIdx].Int - clock;
            // For a wave due at 10, nothing happens up to clock 6. At 7.5 the countdown event
            // carries 3.5, which is the 2.5 seconds left plus one, and from 10 on the wave starts.
            if (secondsLeft >= CountdownSeconds || Data.IsStartedWave(waveIdx))
            {
                continue;
            }

            if (secondsLeft > 0)
            {
                XFightEvent.OnStartWaveCountDown?.Invoke(secondsLeft + 1);
            }
            else
            {
                // Each wave has its own routine, so a new wave can begin while an earlier one is
                // still spawning.
                StartRoutine(SpanWave(level.id, level.waveGroup[waveIdx].Int, waveIdx));
                started++;
            }
        }

        return started;
    }

    private IEnumerator SpanWave(int levelId, int waveId, int waveIdx)
    {
        FightLog.Info($"start Span Wave: levelId:{levelId},waveId:{waveId},waveIdx:{waveIdx}");
        if (DataManager.instance.GetDataById<waveTable>(waveId) is not { } wave)
        {
            yield break;
        }

        while (!Data.IsWaveFinished(waveIdx))
        {
            // A pause holds back the next monster; one that has already been asked for still
            // arrives.
            while (isPause)
            {
                yield return null;
            }

            if (MonsterRow(Data.RandMonster(waveIdx)) is not { } monster)
            {
                yield break;
            }

            // Waits until the monster is placed and reported, so that the next IsWaveFinished
            // already takes it into account.
            yield return SpawnOnLine(waveIdx, monster.id);
            // No interval follows the last monster: three monsters need only two waits before the
            // wave is reported as finished.
            if (!Data.IsWaveFinished(waveIdx))
            {
                yield return Wait.Seconds(wave.monsterRefresh);
            }
        }

        Data.OnFinishedWave(waveIdx);
        if (Data.IsAllWaveFinised())
        {
            FightLog.Info($"level {levelId} waves finished.");
        }
    }

    /// <summary>
    /// The flag lets the callback come at once or many frames later. A failed spawn also ends the
    /// wait but is not reported as generated.
    /// </summary>
    private IEnumerator SpawnOnLine(int waveIdx, int monsterId)
    {
        var isDone = false;
        SpawnEnemy(monsterId, waveIdx, Place);
        while (!isDone)
        {
            yield return null;
        }

        void Place(XFightEnemy? enemy)
        {
            isDone = true;
            if (enemy != null)
            {
                // A boss appears in the middle; with size 6 the others land between -3 and 3,
                // relative to the parent set in Receive.
                var x = enemy.monsterType == MonsterType.Boss ? 0 : Chance.Range(-size / 2, size / 2);
                enemy.Node.LocalPosition = new Vector3(x, 0, 0);
                // Must follow the placing, because the facing depends on the side of the screen
                // where the monster stands.
                enemy.InitFlipByScreenPostion();
                Data.OnGenerateMonster(waveIdx, monsterId);
            }
        }
    }

    /// <summary>
    /// Gives null for a monster that did not load or is no longer wanted, so callers need to handle
    /// only one kind of failure.
    /// </summary>
    private XFightEnemy? Receive(XFightEnemy? enemy, int monsterId, int waveIdx)
    {
        // The fight may have been closed while the monster was loading.
        if (enemy == null || parent is not { ActiveInHierarchy: true })
        {
            enemy?.OnRecycle();
            return null;
        }

        enemy.SetParent(parent);
        lstEnermy.Add(enemy);
        // These values are set before Init, so that it can already use them.
        enemy.ExcelId = monsterId;
        enemy.MonsterHPCorrect = monsterHPCorrect;
        enemy.MonsterAtkCorrect = monsterAtkCorrect;
        enemy.WaveIdx = waveIdx;
        // Asked before KnownMonster runs below, so the monster carries the answer from before its
        // own arrival.
        enemy.IsKnowned = Data.IsKnownMonster(monsterId);
        enemy.Init(UniqueIntIDGenerator.GenerateUniqueIntID());
        // Raised after Init, which gives the monster its Id.
        XFightEvent.OnMonsterSpawn?.Invoke(enemy.Id, monsterId);
        Data.KnownMonster(monsterId);
        return enemy;
    }
}
