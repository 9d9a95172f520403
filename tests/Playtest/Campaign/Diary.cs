/*
 * Gathers waits, fights, lost villagers and milestones while a run goes on, and writes them as
 * lines stamped with the time played. The Note methods are called as things happen, and Sum writes
 * the totals from what they have stored. Time and output come in as delegates, so the diary knows
 * neither the clock nor where its lines go.
 */
namespace Tarnwik.Playtest.Campaign;

/// <summary>Writes down when each milestone fell, and keeps the stretches in which there was nothing to do.</summary>
public sealed class Diary(Func<TimeSpan> played, Action<string> write)
{
    private static readonly TimeSpan NotableWait = TimeSpan.FromSeconds(30);
    /// <summary>
    /// The last span takes in every wait, and Sum words it differently.
    /// </summary>
    private static readonly TimeSpan[] ReportedSpans =
    [
        TimeSpan.FromMinutes(10),
        TimeSpan.FromHours(2),
        TimeSpan.MaxValue,
    ];

    /// <summary>
    /// Holds each milestone's text, so that it is written only the first time it is reached.
    /// </summary>
    private readonly HashSet<string> milestones = [];
    private readonly List<(TimeSpan From, TimeSpan Length)> waits = [];
    private readonly List<int> defeats = [];
    private int fights;
    private int villagersLost;

    /// <summary>
    /// Starts at the time played when the diary is made, so a run that goes on from a later point
    /// doesn't count from zero.
    /// </summary>
    public TimeSpan LastMilestone { get; private set; } = played();

    public void Note(string what) => write($"{played():h\\:mm\\:ss}  {what}");

    /// <summary>The longest stretch with nothing to do that began before this much play.</summary>
    public (TimeSpan From, TimeSpan Length) LongestWait(TimeSpan within) =>
        waits.Where(wait => wait.From < within).DefaultIfEmpty().MaxBy(wait => wait.Length);

    public void Sum()
    {
        foreach (var span in ReportedSpans)
        {
            // Without any wait in the span this is the default pair, which reads as 0 s from
            // 0:00:00.
            var (from, length) = LongestWait(span);
            var when = span == TimeSpan.MaxValue ? "in all" : $"in the first {span.TotalMinutes} min";
            write($"Longest stretch with nothing to do {when}: {length.TotalSeconds:0} s, from {from:h\\:mm\\:ss}");
        }

        write($"Waited for {waits.Sum(wait => wait.Length.TotalMinutes):0} of {played().TotalMinutes:0} min");
        write($"{fights} fights, {defeats.Count} lost ({string.Join(' ', defeats)}); {villagersLost} villagers lost");
    }

    internal void NoteWait(TimeSpan from, TimeSpan to)
    {
        // Every wait counts in the sums, but only one of more than 30 seconds gets a line: 1:00 to
        // 1:45 is written, 1:00 to 1:30 is not.
        waits.Add((from, to - from));
        if (to - from > NotableWait)
        {
            Note($"  waited {(to - from).TotalSeconds:0} s");
        }
    }

    internal void NoteFight(XFightData fight)
    {
        fights++;
        if (!fight.IsWin)
        {
            // Keeps the stage, not just a count, so a stage lost twice is listed twice.
            defeats.Add(fight.StageId);
        }

        var result = fight.IsWin ? $"won with {fight.WallHp:0} of the wall" : "lost";
        Note($"  {(fight.IsPassed ? "replay" : "fight")} {fight.StageId} {result} after {fight.DefendTime:0} s");
    }

    internal void NoteVillagerLost(string how)
    {
        villagersLost++;
        Note($"  a villager {how}");
    }

    /// <summary>
    /// Can be called as often as one likes, since Reach drops what it knows. The first call notes
    /// the stage and campfire level as they stand.
    /// </summary>
    internal void NoteMilestones()
    {
        Reach($"stage {Standing.StagesWon}");
        Reach($"campfire {Standing.CampfireLevel}");
        if (Standing.HasEveryTech)
        {
            Reach("every tech");
        }

        if (Standing.HasEveryTask)
        {
            Reach("every task");
        }
    }

    private void Reach(string milestone)
    {
        // Add returns false for a known milestone, which keeps LastMilestone at the time of the
        // latest new one.
        if (!milestones.Add(milestone))
        {
            return;
        }

        LastMilestone = played();
        Note($"{milestone, -12}{Standing.Summary}");
    }
}
