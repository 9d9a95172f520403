namespace Tarnwik.Engine.Drawing;

/// <summary>How long the GPU's copy of a texture stays while nothing draws it.</summary>
public static class CopyKeeping
{
    /// <summary>About two minutes.</summary>
    public const int FramesKeptUnused = 7200;

    /// <summary>Full-size pages are large, and come back without a hitch while their half-size copies stand in.</summary>
    public const int FramesKeptUnusedAtFullSize = 120;

    /// <summary>
    /// About ten seconds, in which a player who looks at the village mostly opens a first panel or two. A page made
    /// ready ahead for a panel that is not opened by then is let go: the panel's first opening still finds its template
    /// read, and reads the page's half-size copy again.
    /// </summary>
    public const int FramesKeptNeverDrawn = 600;

    /// <param name="drawn">False for a copy made ahead that no frame has drawn yet.</param>
    /// <param name="framesUnused">Frames since it was last drawn, or since it was made if it never was.</param>
    public static bool IsDue(Texture texture, bool drawn, long framesUnused) =>
        framesUnused > FramesKept(texture, drawn);

    private static int FramesKept(Texture texture, bool drawn)
    {
        if (!drawn)
        {
            return FramesKeptNeverDrawn;
        }

        return texture is FileTexture { HalfSize: not null } ? FramesKeptUnusedAtFullSize : FramesKeptUnused;
    }
}
