/*
 * Builds an atlas from each file found, once in the constructor, then answers lookups by address
 * or sprite name from two dictionaries that stay unchanged.
 */
namespace Tarnwik.Engine.Drawing;

/// <summary>The indexes of all atlases, read when the first sprite is asked for.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Atlas> atlases = [];
    private readonly Dictionary<string, Sprite> sprites = new() { [Sprite.White.Name] = Sprite.White };

    public SpriteLibrary()
    {
        foreach (var file in Content.Files(Atlas.Folder, Atlas.Extension))
        {
            var atlas = atlases[file.Address] = new Atlas(file.FullPath);
            foreach (var (sprite, _) in atlas.Entries)
            {
                // The first sprite of a name wins; later duplicates are skipped, so no atlas can
                // replace the white square.
                sprites.TryAdd(sprite.Name, sprite);
            }
        }
    }

    public IEnumerable<Atlas> Atlases => atlases.Values;

    public Atlas? FindAtlas(string address) => atlases.GetValueOrDefault(address);

    /// <summary>
    /// Null for an unknown name, which Sprite.Parse turns into a FormatException.
    /// </summary>
    public Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);
}
