namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// A list cut to the areas that a frame draws again, and joined (<see cref="DrawList.CutTo"/>,
/// <see cref="DrawList.Joined()"/>), on a thread of its own: begun once the frame's areas are known, it is made while
/// the main thread shows the picture before, which mostly waits for the driver.
/// </summary>
internal sealed class DirtyRectClipper : IDisposable
{
    private readonly DrawList within = new();
    private readonly List<Rect> areas = [];
    private readonly WorkerThread thread;

    /// <summary>The list being cut, or none when no cut is begun or it has been taken.</summary>
    private DrawList? list;
    private Range vertices;
    private DrawList? joined;

    public DirtyRectClipper() => thread = new WorkerThread("Area cut", Cut);

    /// <summary>
    /// Begins the cut of the list's vertices to the areas, which are copied: the list must stay as it is until the cut
    /// is taken up or let go.
    /// </summary>
    public void Begin(DrawList list, Range vertices, IReadOnlyList<Rect> areas)
    {
        LetGo();
        (this.list, this.vertices) = (list, vertices);
        this.areas.Clear();
        // By index: an enumerator of the list as read-only would be made anew each frame.
        for (int index = 0; index < areas.Count; index++)
        {
            this.areas.Add(areas[index]);
        }
        thread.Begin();
    }

    /// <summary>The cut begun for just these, once it is made; none if it was begun for others or not at all.</summary>
    public DrawList? TakeFor(DrawList list, Range vertices, IReadOnlyList<Rect> areas)
    {
        if (this.list != list || !this.vertices.Equals(vertices) || !IsFor(areas))
        {
            return null;
        }

        var failure = thread.Wait();
        this.list = null;
        failure?.Throw();
        return joined;
    }

    /// <summary>Lets go of a cut begun and not taken, once it is made, so that nothing takes it later.</summary>
    public void LetGo()
    {
        thread.Wait();
        list = null;
    }

    public void Dispose()
    {
        LetGo();
        thread.Dispose();
    }

    private bool IsFor(IReadOnlyList<Rect> others)
    {
        if (others.Count != areas.Count)
        {
            return false;
        }
        for (int index = 0; index < areas.Count; index++)
        {
            if (others[index] != areas[index])
            {
                return false;
            }
        }
        return true;
    }

    private void Cut()
    {
        within.CutTo(list!, vertices, areas);
        joined = within.Joined();
    }
}
