namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    private (FileTexture Page, FileTexture Copy, Task<Picture> Pixels)? beingWarmed;

    /// <summary>
    /// Goes on making asked-for pages ready in a frame that draws nothing. Nothing else ages or arrives then, so that a
    /// still picture's pages are all there when it moves again.
    /// </summary>
    public void WarmWhileStill() => WarmOne();

    private long BytesHeldUndrawn() =>
        entries
            .Where(held => TextureEviction.IsHeldUnshown(held.Key, held.Value.Drawn, frame - held.Value.LastUsed))
            .Sum(held => BytesOf(held.Key));

    /// <summary>
    /// Reads an asked-for page's first copy in the background, and uploads it in a later frame, one page at a time. It
    /// is let go when it is withdrawn, or if no frame has drawn it for a while as other pages wait. The next waits while the pages that frames draw are being read, whose pixels
    /// are held until they are sent, and while the pages that no frame shows take their share of memory: those made
    /// ready and not drawn yet, and the full-size pages of a screen just left, until they are let go.
    /// </summary>
    private void WarmOne()
    {
        if (beingWarmed is { } warming)
        {
            if (warming.Pixels.IsCompleted)
            {
                beingWarmed = null;
                using var picture = warming.Pixels.Result;
                // A frame that drew the page meanwhile has read and sent it itself.
                if (World.Get<TextureWarming>().Asked.Contains(warming.Page) && !entries.ContainsKey(warming.Copy))
                {
                    var entry = new Entry(picture.Upload())
                    {
                        LastUsed = frame,
                        Drawn = false,
                        AskedAs = warming.Page,
                    };
                    entries.Add(warming.Copy, entry);
                    heapChanged = true;
                }
            }
        }
        else if (
            !WaitsForFullSize
            && beingRead.Count == 0
            && World.Get<TextureWarming>() is { HasWaiting: true } asked
            && asked.TryTake(BytesHeldUndrawn(), out var page)
        )
        {
            var firstCopy = page.HalfSize ?? page;
            if (!entries.ContainsKey(firstCopy))
            {
                beingWarmed = (page, firstCopy, Picture.ReadSoon(firstCopy));
            }
        }
    }
}
