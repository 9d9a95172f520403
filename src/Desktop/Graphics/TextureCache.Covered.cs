using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    /// <summary>The pages of a covered screen that wait to be read back, and those being read.</summary>
    private readonly Queue<FileTexture> returning = [];
    private readonly Queue<(FileTexture Page, Task<Picture> Pixels)> beingReturned = [];

    /// <summary>What was drawn before a screen was covered, while the covering screen's first frames are drawn.</summary>
    private List<FileTexture> heldBeforeCover = [];

    /// <summary>
    /// Lets go of what a covered screen showed (<see cref="CoveredPages"/>) in the covering screen's first frames, each
    /// page before the first of them that does not draw it reads what it draws, so that the two are not held at once.
    /// </summary>
    public void LetGoCovered(ReadOnlySpan<DrawBatch> batches)
    {
        var covered = World.Get<CoveredPages>();
        if (!covered.Settles(frame, out bool isFirst, out long coveredAt))
        {
            heldBeforeCover.Clear();
            return;
        }

        if (isFirst)
        {
            heldBeforeCover =
            [
                .. entries.Where(held => held.Value.Drawn).Select(held => held.Key).OfType<FileTexture>(),
            ];
        }

        HashSet<Texture> drawnNow = [];
        foreach (var batch in batches)
        {
            drawnNow.Add(batch.Texture);
        }

        foreach (var page in heldBeforeCover.ToList())
        {
            if (!entries.TryGetValue(page, out var entry))
            {
                heldBeforeCover.Remove(page);
                continue;
            }

            var fate = covered.FateOf(page, drawnNow.Contains(page), entry.LastUsed, coveredAt);
            if (fate == CoverFate.Kept)
            {
                continue;
            }

            if (fate == CoverFate.SetAside)
            {
                covered.SetAside(page);
            }

            Raylib.UnloadTexture(entry.Copy);
            entries.Remove(page);
            heldBeforeCover.Remove(page);
            heapChanged = true;
        }
    }

    private void QueueReturning()
    {
        foreach (var page in World.Get<CoveredPages>().TakeReturning())
        {
            returning.Enqueue(page);
        }
    }

    /// <summary>
    /// Reads a covered screen's pages back on the spare cores, a few at a time, and uploads one that has been read. Each
    /// counts as drawn: it was, before the cover, and goes after its own time if the screen no longer shows it.
    /// </summary>
    /// <returns>True if a page was uploaded.</returns>
    private bool ReturnOne()
    {
        while (returning.Count > 0 && beingReturned.Count < MostPicturesReadTogether)
        {
            var page = returning.Dequeue();
            if (!entries.ContainsKey(page))
            {
                beingReturned.Enqueue((page, Picture.ReadSoon(page)));
            }
        }

        if (beingReturned.Count == 0 || !beingReturned.Peek().Pixels.IsCompleted)
        {
            return false;
        }

        var (read, reading) = beingReturned.Dequeue();
        using var picture = reading.Result;
        if (entries.ContainsKey(read))
        {
            return false;
        }

        entries[read] = new Entry(picture.Upload()) { LastUsed = frame };
        heapChanged = true;
        return true;
    }
}
