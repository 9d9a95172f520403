using Tarnwik.Game.Story.Conversation;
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

    private static readonly TimeSpan Sitting = TimeSpan.FromMinutes(25);
    private static readonly TimeSpan DeadEnd = TimeSpan.FromMinutes(90);

    /// <summary>The minutes away, in turn. Most earn no offline reward, which would hide the pace of play.</summary>
    private static readonly int[] Breaks = [MathUtils.MinOfflineTime, 1, 0, 2];

    private readonly ScriptedPlayer game;
    private readonly Chore[] chores;
    private int breaksTaken;
    private TimeSpan earlierSittings;
    private TimeSpan? waitingSince;

    /// <param name="from">Goes on from a checkpoint, for a developer who is after a fault late in the game.</param>
    /// <param name="pointer">Taps and drags with this, once the game has started; the game's own input if none.</param>
    public CampaignPlayer(int seed, Action<string> write, Checkpoint? from = null, IPointer? pointer = null)
    {
        game = ScriptedPlayer.Start(from is null ? null : from.Restore, seed);
        game.Pointer = pointer;
        game.Patience = PatienceSeconds;
        earlierSittings = from?.Played ?? TimeSpan.Zero;
        Diary = new Diary(() => Played, write);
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
            new Fighting(game, Diary),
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
            {
                throw new PlaytestException($"No milestone for {DeadEnd.TotalMinutes} min: {Standing.Summary}");
            }

            if (ThisSitting > Sitting && waitingSince is null)
            {
                TakeBreak();
            }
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
        if (!ScriptedPlayer.IsOpeningOver)
        {
            PlayOpening();
        }

        game.WaitUntil(() => game.Sees("ui_main")).Wait(1).ReturnToVillage();
    }

    private void PlayOpening()
    {
        game.Host.FrameSeconds = Fighting.FrameSeconds;
        game.FollowGuideUntil(() =>
        {
            var isBusy = ScriptedPlayer.Finger is not null || UIManager.instance.IsOpen(UIPanelType.Fight);
            if (isBusy || UIConversationCtrl.IsPlaying)
            {
                StopWaiting();
            }
            else
            {
                waitingSince ??= Played;
            }

            return ScriptedPlayer.IsOpeningOver;
        });
        game.Host.FrameSeconds = BusyFrameSeconds;
        Diary.Note("the opening is over");
    }

    private void TakeBreak()
    {
        earlierSittings += ThisSitting;
        game.Restart(after: TimeSpan.FromMinutes(Breaks[breaksTaken++ % Breaks.Length]));
        Diary.Note("  closed and reopened");
        if (Checkpoints is not null)
        {
            Checkpoint.Leave(Checkpoints, game.Host, Played);
        }

        SitDown();
    }

    private void PlayRound()
    {
        var acted = false;
        foreach (var chore in chores)
        {
            var began = Played;
            if (!Attend(chore))
            {
                continue;
            }

            acted = true;
            StopWaiting(began);
            game.ReturnToVillage();
            Diary.NoteMilestones();
        }

        if (!acted)
        {
            WaitASecond();
        }
    }

    /// <summary>A guide may take over in the middle of a chore, which is then left for the next round.</summary>
    private static bool Attend(Chore chore)
    {
        try
        {
            return chore.Attend();
        }
        catch (PlaytestException) when (ScriptedPlayer.IsGuiding)
        {
            return true;
        }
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
        {
            Diary.NoteWait(since, at ?? Played);
        }

        waitingSince = null;
    }
}
