using Raylib_cs;
using SkiaSharp;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    private const int MinifyingFilter = 0x2801;

    /// <summary>Blends four texels of the nearest smaller copy: half the work of blending two copies, and sharper.</summary>
    private const int LinearInNearestCopy = 0x2701;

    /// <summary>A texture's pixels as read from its file: a full-size page alone, anything else with its smaller copies.</summary>
    private sealed class Picture : IDisposable
    {
        private readonly SKBitmap? pixels;
        private readonly MipChain? chain;

        private Picture(SKBitmap? pixels, MipChain? chain) => (this.pixels, this.chain) = (pixels, chain);

        /// <summary>Reads the picture on another core.</summary>
        public static Task<Picture> ReadSoon(FileTexture texture) => Task.Run(() => Read(texture));

        /// <summary>On any thread.</summary>
        public static Picture Read(FileTexture texture)
        {
            var pixels = texture.Decode();
            if (TextureEviction.IsFullSizePage(texture))
            {
                return new Picture(pixels, null);
            }

            using (pixels)
            {
                return new Picture(null, new MipChain(pixels));
            }
        }

        /// <summary>On the thread that draws.</summary>
        public Texture2D Upload()
        {
            if (chain is null)
            {
                return TextureCache.Upload(pixels!);
            }

            var copy = TextureCache.Upload(chain.Pixels, chain.Width, chain.Height, chain.Levels);
            Rlgl.TextureParameters(copy.Id, MinifyingFilter, LinearInNearestCopy);
            return copy;
        }

        public void Dispose()
        {
            chain?.Dispose();
            pixels?.Dispose();
        }
    }
}
