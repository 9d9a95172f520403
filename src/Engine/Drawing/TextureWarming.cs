using System.Diagnostics.CodeAnalysis;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Pictures that will soon be shown for the first time. The host makes them ready one at a time between frames, so
/// that the frame that first shows them need not wait while they are read and uploaded.
/// </summary>
public sealed class TextureWarming
{
    private readonly Queue<FileTexture> waiting = [];
    private readonly HashSet<FileTexture> asked = [];

    /// <summary>
    /// Asks for every page of each atlas that the sprites of a subtree, such as a template's original, come from. What
    /// the subtree shows once it is in use, such as a portrait picked as a panel opens, is mostly of those atlases too.
    /// </summary>
    public void AskFor(Node root)
    {
        var shown = PagesShownIn(root);
        foreach (var atlas in World.Get<SpriteLibrary>().Atlases.Where(atlas => atlas.Pages.Any(shown.Contains)))
        {
            AskFor(atlas);
        }
    }

    public void AskFor(Atlas atlas)
    {
        foreach (var page in atlas.Pages)
        {
            Ask(page);
        }
    }

    /// <summary>Each page is asked for once; painted pictures change as they are drawn, and are not asked for.</summary>
    public void Ask(FileTexture page)
    {
        if (asked.Add(page))
        {
            waiting.Enqueue(page);
        }
    }

    /// <summary>Every page asked for so far, whether it has been made ready yet or not.</summary>
    public IReadOnlyCollection<FileTexture> Asked => asked;

    public bool HasWaiting => waiting.Count > 0;

    private static HashSet<FileTexture> PagesShownIn(Node root)
    {
        HashSet<FileTexture> pages = [];
        foreach (var node in root.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                if (component is IShowsSprite { Sprite.Texture: FileTexture page })
                {
                    pages.Add(page);
                }
            }
        }
        return pages;
    }

    /// <summary>The next page to make ready, in the order they were asked for.</summary>
    public bool TryTake([MaybeNullWhen(false)] out FileTexture page) => waiting.TryDequeue(out page);
}
