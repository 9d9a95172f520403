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
        private readonly PrefaultedStorage? storage;

        private Picture(SKBitmap? pixels, MipChain? chain, PrefaultedStorage? storage) =>
            (this.pixels, this.chain, this.storage) = (pixels, chain, storage);

        /// <summary>
        /// To be called on the thread that draws: reads the picture on another core, which first touches the memory that
        /// the GPU's copy of it will take (<see cref="PrefaultedStorage"/>).
        /// </summary>
        public static Task<Picture> ReadSoon(FileTexture texture)
        {
            var storage = new PrefaultedStorage(BytesInGpu(texture));
            return Task.Run(() =>
            {
                try
                {
                    storage.Prefault();
                    return Read(texture, storage);
                }
                catch
                {
                    storage.Dispose();
                    throw;
                }
            });
        }

        /// <summary>On any thread.</summary>
        public static Picture Read(FileTexture texture, PrefaultedStorage? storage = null)
        {
            var pixels = texture.Decode();
            if (TextureEviction.IsFullSizePage(texture))
            {
                return new Picture(pixels, null, storage);
            }

            using (pixels)
            {
                return new Picture(null, new MipChain(pixels), storage);
            }
        }

        private static long BytesInGpu(FileTexture texture) =>
            TextureEviction.IsFullSizePage(texture)
                ? BytesOf(texture)
                : MipChain.BytesOf(texture.Width, texture.Height);

        /// <summary>On the thread that draws.</summary>
        public Texture2D Upload()
        {
            if (storage is null)
            {
                return UploadPixels();
            }

            // Let go just before the texture is made, for the driver's storage to be cut from it.
            using (NativeHeap.KeepLargeBlocks())
            {
                storage.GiveToTexture();
                return UploadPixels();
            }
        }

        private Texture2D UploadPixels()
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
            storage?.Dispose();
            chain?.Dispose();
            pixels?.Dispose();
        }
    }
}
