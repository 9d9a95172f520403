namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class GpuPainter
{
    /// <summary>
    /// The most calls that the driver is given before it is let begin on them. A software driver gathers the calls, and
    /// a copy of its state at each change, into one scene that it fills only when it is let; past some number of calls
    /// in one scene, each further call costs several times as much. Let begin now and then, it never gathers so many.
    /// </summary>
    public const int MostCallsPerFlush = 64;

    /// <summary>The calls given to the driver since it was last let begin on them.</summary>
    private int callsSinceFlush;

    /// <summary>
    /// The times that the driver was let begin on the calls gathered before the frame's end, counted from the painter's
    /// start: for a developer measuring them.
    /// </summary>
    public int EarlyFlushes { get; private set; }

    /// <summary>
    /// Hands the frame's calls to the driver as the frame ends, so that it fills them while the program goes on; a cut
    /// begun ahead and not taken up is let go.
    /// </summary>
    public void Flush()
    {
        LetGoClipAhead();
        FlushDriver();
    }

    /// <summary>Lets the driver begin on the calls given so far.</summary>
    private void FlushDriver()
    {
        DriverQueue.Flush();
        NoteFlushed();
    }

    /// <summary>
    /// Notes that the driver was let begin on every call given so far, as by a swap: the calls gathered are counted
    /// afresh from here.
    /// </summary>
    public void NoteFlushed() => callsSinceFlush = 0;

    private void NoteCall()
    {
        Calls++;
        if (++callsSinceFlush == MostCallsPerFlush)
        {
            EarlyFlushes++;
            FlushDriver();
        }
    }
}
