namespace Tarnwik.Engine.Drawing;

/// <summary>
/// The pages of a screen that another covers whole for a while, as a fight covers the village. The host lets them go
/// once the covering screen is drawn, and reads them back ahead when the game says that the covered screen will soon be
/// shown again, so that they are not held beside the covering screen's and the frame that shows it again reads none.
/// </summary>
public sealed class CoveredPages
{
    /// <summary>
    /// About half a second: the covering screen's first frames. A page that none of them draws is not the covering
    /// screen's, even if that screen takes a few frames to appear.
    /// </summary>
    public const int FramesToSettle = 30;

    /// <summary>About a second before the cover: what the covered screen drew then is what it shows.</summary>
    public const int FramesShownBefore = 60;

    private readonly HashSet<FileTexture> setAside = [];
    private bool coverAsked;
    private bool returnAsked;
    private bool isLeftForGood;
    private long? coveredAt;

    /// <summary>
    /// What the frames drew until now is covered whole, and stays covered until <see cref="ShowAgainSoon"/>.
    /// </summary>
    public void Cover() => Leave(forGood: false);

    /// <summary>
    /// What the frames drew until now is shown no more, as a start screen that has given way: what the next screen's
    /// first frames do not draw is let go, and never read back.
    /// </summary>
    public void LeaveBehind() => Leave(forGood: true);

    private void Leave(bool forGood)
    {
        coverAsked = true;
        returnAsked = false;
        isLeftForGood = forGood;
    }

    /// <summary>The covered screen will soon be shown again: what was let go of it is read back ahead.</summary>
    public void ShowAgainSoon()
    {
        returnAsked = true;
        coverAsked = false;
        coveredAt = null;
    }

    /// <summary>What becomes of a texture held in the host once the covering screen has settled.</summary>
    /// <param name="drawn">False for a copy made ahead that no frame has drawn yet.</param>
    /// <param name="lastUsed">The host's count of frames when it was last drawn.</param>
    /// <param name="coveredAt">The host's count of frames when the cover came.</param>
    public static CoverFate FateOf(Texture texture, bool drawn, long lastUsed, long coveredAt)
    {
        if (!drawn || texture is not FileTexture || lastUsed >= coveredAt)
        {
            return CoverFate.Kept;
        }

        return lastUsed >= coveredAt - FramesShownBefore ? CoverFate.SetAside : CoverFate.LetGo;
    }

    /// <summary>
    /// For the host, once a frame: true in the frame after which the covering screen has settled, when the host lets go
    /// of each texture whose <see cref="FateOf"/> is not <see cref="CoverFate.Kept"/>, and notes with <see cref="SetAside"/>
    /// those to read back.
    /// </summary>
    /// <param name="frame">The host's count of frames, which moves on by one each frame.</param>
    public bool Settles(long frame, out long coveredFrame)
    {
        if (coverAsked)
        {
            coverAsked = false;
            coveredAt = frame;
            setAside.Clear();
        }

        coveredFrame = coveredAt ?? 0;
        if (coveredAt is { } at && frame - at == FramesToSettle)
        {
            coveredAt = null;
            return true;
        }
        return false;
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

/// <summary>What becomes of a held texture when a screen is covered.</summary>
public enum CoverFate
{
    /// <summary>Drawn by the covering screen, made ahead, or painted: kept as before.</summary>
    Kept,

    /// <summary>Drawn before the cover, but no longer shown by then: let go, and not read back.</summary>
    LetGo,

    /// <summary>Shown by the covered screen and by none of the covering screen's first frames: let go until it returns.</summary>
    SetAside,
}
