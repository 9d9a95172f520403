namespace Tarnwik.Engine.Drawing;

/// <summary>
/// A view come to rest after a move that showed more than it shows at rest, as the village's camera that closes in on
/// the island as the village opens. The pages that no frame draws in the second after it are let go then, rather than
/// after their two minutes (<see cref="TextureEviction"/>), and are read again if a frame draws them later.
/// </summary>
public sealed class SettledView
{
    /// <summary>About a second: every page that the view at rest shows is drawn in it.</summary>
    public const int FramesToShow = 60;

    private bool settleAsked;
    private long? settledAt;

    /// <summary>The view is at rest from now on; asked again before the second is over, it starts the second again.</summary>
    public void Settle() => settleAsked = true;

    /// <summary>
    /// For the host, once a frame has ended: true once, a second after the view came to rest, when it lets go of each
    /// page that <see cref="IsShownNoMore"/> picks.
    /// </summary>
    /// <param name="frame">The host's count of frames, which moves on by one each frame.</param>
    /// <param name="settledFrame">The host's count of frames when the view came to rest.</param>
    public bool IsDue(long frame, out long settledFrame)
    {
        if (settleAsked)
        {
            settleAsked = false;
            settledAt = frame;
        }

        settledFrame = settledAt ?? 0;
        if (settledAt is { } at && frame - at >= FramesToShow)
        {
            settledAt = null;
            return true;
        }

        return false;
    }

    /// <summary>
    /// True for a page that frames drew before the view came to rest and none has drawn since. A page made ready ahead
    /// and not drawn yet waits for its own screen, and so does one asked for ahead (<see cref="TextureWarming"/>), such
    /// as a panel's that the view drew on its way: it is not made ready again.
    /// </summary>
    /// <param name="drawn">False for a copy made ahead that no frame has drawn yet.</param>
    /// <param name="askedAhead">True if the page, or the page that it is the half-size copy of, was asked for ahead.</param>
    /// <param name="lastUsed">The host's count of frames when it was last drawn.</param>
    /// <param name="settledFrame">The host's count of frames when the view came to rest.</param>
    public static bool IsShownNoMore(bool drawn, bool askedAhead, long lastUsed, long settledFrame) =>
        drawn && !askedAhead && lastUsed < settledFrame;
}
