using Tarnwik.Playtest.Campaign.Chores;

namespace Tarnwik.Playtest.Campaign;

/// <summary>
/// Plays the shipped game from an empty data folder, through the pointer alone: round after round of chores, and a
/// break from the game now and then. It throws when an error is logged, a tap fails or the game stops moving on.
/// </summary>
public sealed class CampaignPlayer : IDisposable
{
    // The server counts a second once more than one has passed, so both kinds of frame add up to just over one.
    private const float BusyFrameSeconds = 0.1002f;
    private const float IdleFrameSeconds = 0.2505f;

    private const double PatienceSeconds = 6;

    private static readonly TimeSpan Sitting = TimeSpan.FromMinutes(20);
    private static readonly TimeSpan Break = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan DeadEnd = TimeSpan.FromMinutes(90);

    private readonly ScriptedPlayer game;
    private readonly Fighting fighting;
    private readonly Chore[] chores;
    private TimeSpan earlierSittings;
    private TimeSpan? waitingSince;

    /// <param name="from">Goes on from a checkpoint, for a developer who is after a fault late in the game.</param>
    public CampaignPlayer(int seed, Action<string> write, Checkpoint? from = null)
    {
        game = ScriptedPlayer.Start(host => { ScriptedPlayer.SkipOpening(host); from?.Restore(host); }, seed);
        game.Patience = PatienceSeconds;
        earlierSittings = from?.Played ?? TimeSpan.Zero;
        Diary = new Diary(() => Played, write);
        fighting = new Fighting(game, Diary);
        chores =
        [
            new FireTending(game),
            new Collecting(game),
            new Construction(game),
            new Staffing(game),
            new Researching(game),
            new Equipping(game),
            new Calling(game),
            new Training(game),
            fighting,
        ];
    }

    public Diary Diary { get; }

    public IReadOnlyList<string> LogLines => game.Host.LogLines;

    /// <summary>The time in front of the game; breaks do not count.</summary>
    public TimeSpan Played => earlierSittings + ThisSitting;

    /// <summary>The folder in which a checkpoint is left at each break, if any.</summary>
    public string? Checkpoints { get; init; }

    private static TimeSpan ThisSitting => TimeSpan.FromSeconds(Clock.RealTime);

    /// <summary>Plays until everything is done, or for so long.</summary>
    public void Play(TimeSpan limit)
    {
        SitDown();
        while (!Standing.IsComplete && Played < limit)
        {
            PlayRound();
            if (Played - Diary.LastMilestone > DeadEnd)
                throw new PlaytestException($"No milestone for {DeadEnd.TotalMinutes} min: {Standing.Summary}");
            if (ThisSitting > Sitting && waitingSince is null)
                TakeBreak();
        }

        StopWaiting();
    }

    public void Dispose() => game.Dispose();

    private void SitDown()
    {
        game.Host.FrameSeconds = BusyFrameSeconds;
        game.WaitForVillage();
        GameDataEvent.VillagerDie += _ => Diary.NoteVillagerLost("died");
        GameDataEvent.VillagerWizened += _ => Diary.NoteVillagerLost("starved");
        GameDataEvent.VillagerEscape += _ => Diary.NoteVillagerLost("ran away");
        game.ReturnToVillage();
    }

    private void TakeBreak()
    {
        earlierSittings += ThisSitting;
        game.Restart(after: Break);
        Diary.Note("  closed and reopened");
        if (Checkpoints is not null)
            Checkpoint.Leave(Checkpoints, game.Host, Played);
        SitDown();
    }

    private void PlayRound()
    {
        var acted = false;
        foreach (var chore in chores)
        {
            var began = Played;
            if (!chore.Attend())
                continue;

            acted = true;
            StopWaiting(began);
            game.ReturnToVillage();
            Diary.NoteMilestones();
        }

        if (!acted)
            WaitASecond();
    }

    private void WaitASecond()
    {
        waitingSince ??= Played;
        game.Host.FrameSeconds = IdleFrameSeconds;
        game.Wait(1).Host.FrameSeconds = BusyFrameSeconds;
        game.ReturnToVillage();
        Diary.NoteMilestones();
    }

    private void StopWaiting(TimeSpan? at = null)
    {
        if (waitingSince is { } since)
            Diary.NoteWait(since, at ?? Played);
        waitingSince = null;
    }
}
