namespace Tarnwik.Engine.Drawing;

/// <summary>How long the GPU's copy of a texture stays while nothing draws it.</summary>
public static class TextureEviction
{
    /// <summary>About two minutes.</summary>
    public const int FramesKeptUnused = 7200;

    /// <summary>Full-size pages are large, and come back without a hitch while their half-size copies stand in.</summary>
    public const int FramesKeptUnusedAtFullSize = 120;

    /// <summary>
    /// About ten seconds, in which a player who looks at the village mostly opens a first panel or two. A page made
    /// ready ahead for a panel that is not opened by then is let go if other pages wait for its room: the panel's first
    /// opening still finds its template read, and reads the page's half-size copy again. While none wait, it stays until
    /// drawn, withdrawn (<see cref="TextureWarming.Withdraw"/>) or outweighed by what frames read to draw
    /// (<see cref="GivesWay"/>), so that a panel opened late finds it there.
    /// </summary>
    public const int FramesKeptNeverDrawn = 600;

    /// <summary>
    /// True for a copy whose pixels are held while no frame shows them: one made ahead that no frame has drawn yet, or a
    /// full-size page that the last frame did not draw, which waits to be let go. Pages are made ready ahead only while
    /// these take little, so that they do not pile up on those of a screen just left.
    /// </summary>
    /// <param name="framesUnused">Frames since it was last drawn, counted after the frame that drew it has ended.</param>
    public static bool IsHeldUnshown(Texture texture, bool drawn, long framesUnused) =>
        !drawn || (IsFullSizePage(texture) && framesUnused > 1);

    /// <param name="drawn">False for a copy made ahead that no frame has drawn yet.</param>
    /// <param name="framesUnused">Frames since it was last drawn, or since it was made if it never was.</param>
    /// <param name="roomWanted">True while pages asked for ahead wait to be made ready.</param>
    public static bool IsDue(Texture texture, bool drawn, long framesUnused, bool roomWanted)
    {
        if (!drawn)
        {
            return roomWanted && GivesWay(drawn, framesUnused);
        }

        return framesUnused > (IsFullSizePage(texture) ? FramesKeptUnusedAtFullSize : FramesKeptUnused);
    }

    /// <summary>
    /// True for a copy made ahead that no frame has drawn within <see cref="FramesKeptNeverDrawn"/>: it gives way to a
    /// picture that a frame reads to draw, as a screen over the village does, so that the two are not held at once.
    /// </summary>
    /// <param name="framesUnused">Frames since it was made.</param>
    public static bool GivesWay(bool drawn, long framesUnused) => !drawn && framesUnused > FramesKeptNeverDrawn;

    /// <summary>A page that has a half-size copy to stand in for it while it is read.</summary>
    public static bool IsFullSizePage(Texture texture) => texture is FileTexture { HalfSize: not null };
}
