namespace Tarnwik.Engine.Drawing;

/// <summary>
/// The pages of a screen that another covers whole for a while, as a fight covers the village. The host lets them go
/// before the covering screen's first frames read their own, and reads them back ahead when the game says that the
/// covered screen will soon be shown again, so that they are not held beside the covering screen's and the frame that
/// shows it again reads none.
/// </summary>
public sealed class CoveredPages
{
    /// <summary>
    /// About half a second: the covering screen's first frames. A page that was drawn before the cover goes in the first
    /// of them that does not draw it, so that a covering screen that takes a few frames to appear loses nothing.
    /// </summary>
    public const int FramesToSettle = 30;

    /// <summary>About a second before the cover: what the covered screen drew then is what it shows.</summary>
    public const int FramesShownBefore = 60;

    private readonly HashSet<FileTexture> setAside = [];
    private HashSet<FileTexture> covering = [];
    private bool coverAsked;
    private bool returnAsked;
    private bool isLeftForGood;
    private long? coveredAt;

    /// <summary>
    /// What the frames drew until now is covered whole, and stays covered until <see cref="ShowAgainSoon"/>.
    /// </summary>
    /// <param name="coveringPages">The pages that the covering screen shows: they are kept.</param>
    public void Cover(IEnumerable<FileTexture> coveringPages) => Leave(coveringPages, forGood: false);

    /// <summary>
    /// What the frames drew until now is shown no more, as a start screen that has given way: what the next screen's
    /// first frames do not draw is let go, and never read back.
    /// </summary>
    public void LeaveBehind() => Leave([], forGood: true);

    private void Leave(IEnumerable<FileTexture> coveringPages, bool forGood)
    {
        coverAsked = true;
        returnAsked = false;
        isLeftForGood = forGood;
        covering = [.. coveringPages.SelectMany(page => (FileTexture?[])[page, page.HalfSize]).OfType<FileTexture>()];
    }

    /// <summary>The covered screen will soon be shown again: what was let go of it is read back ahead.</summary>
    public void ShowAgainSoon()
    {
        returnAsked = true;
        coverAsked = false;
        coveredAt = null;
    }

    /// <summary>
    /// For the host, once a frame before it reads what it draws: true in the covering screen's first frames, in which
    /// it lets go of what was held before the cover unless its <see cref="FateOf"/> is <see cref="CoverFate.Kept"/>,
    /// and notes with <see cref="SetAside"/> those to read back.
    /// </summary>
    /// <param name="frame">The host's count of frames, which moves on by one each frame.</param>
    /// <param name="isFirst">True in the first of those frames, when the host notes what it holds from before.</param>
    /// <param name="coveredFrame">The host's count of frames when the cover came.</param>
    public bool Settles(long frame, out bool isFirst, out long coveredFrame)
    {
        isFirst = coverAsked;
        if (coverAsked)
        {
            coverAsked = false;
            coveredAt = frame;
            setAside.Clear();
        }

        coveredFrame = coveredAt ?? 0;
        if (coveredAt is { } at && frame - at < FramesToSettle)
        {
            return true;
        }

        coveredAt = null;
        return false;
    }

    /// <summary>What becomes, in a frame as the cover settles, of a page that the host held before the cover.</summary>
    /// <param name="drawnNow">True if the frame about to be drawn draws it.</param>
    /// <param name="lastUsed">The host's count of frames when it was last drawn.</param>
    /// <param name="coveredFrame">The host's count of frames when the cover came.</param>
    public CoverFate FateOf(FileTexture page, bool drawnNow, long lastUsed, long coveredFrame)
    {
        if (drawnNow || covering.Contains(page))
        {
            return CoverFate.Kept;
        }

        return lastUsed >= coveredFrame - FramesShownBefore ? CoverFate.SetAside : CoverFate.LetGo;
    }

    /// <summary>A page let go under the cover; a full-size page comes back as its half-size copy, which stands in for it.</summary>
    public void SetAside(FileTexture page)
    {
        if (!isLeftForGood)
        {
            setAside.Add(page.HalfSize ?? page);
        }
    }

    /// <summary>For the host: the pages to read back ahead, once the covered screen will soon be shown again.</summary>
    public IReadOnlyList<FileTexture> TakeReturning()
    {
        if (!returnAsked)
        {
            return [];
        }

        returnAsked = false;
        var returning = setAside.ToList();
        setAside.Clear();
        return returning;
    }
}

/// <summary>What becomes of a page held from before a screen was covered.</summary>
public enum CoverFate
{
    /// <summary>Drawn in this frame, or shown by the covering screen: kept as before.</summary>
    Kept,

    /// <summary>Drawn before the cover, but no longer shown by then: let go, and not read back.</summary>
    LetGo,

    /// <summary>Shown by the covered screen and not by the covering one: let go until it returns.</summary>
    SetAside,
}
