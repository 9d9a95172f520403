using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    /// <summary>
    /// Sends what was painted on these textures since, whether a frame draws them or not, so that the frame that
    /// first draws it need not: glyphs painted ahead arrive a few at a time.
    /// </summary>
    public void SendPainted(IReadOnlyList<PaintedTexture> textures)
    {
        // By index: the list's own enumerator, through its interface, would be a new object each frame.
        for (var index = 0; index < textures.Count; index++)
        {
            var painted = textures[index];
            if (!painted.HasRowsToCopy)
            {
                continue;
            }

            if (entries.TryGetValue(painted, out var entry))
            {
                CopyNewRows(painted, entry);
            }
            else
            {
                painted.TakeChanges(out _, out _);
                entries[painted] = new Entry(Upload(painted)) { LastUsed = frame };
            }
        }
    }

    private static void CopyNewRows(PaintedTexture painted, Entry entry)
    {
        if (painted.TakeChanges(out int firstRow, out int rowCount))
        {
            byte* rows = (byte*)painted.Pixels.GetPixels() + firstRow * painted.Pixels.RowBytes;
            Raylib.UpdateTextureRec(entry.Copy, new Rectangle(0, firstRow, painted.Width, rowCount), rows);
        }
    }
}
