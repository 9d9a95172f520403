namespace Tarnwik.Game.Village;

/// <summary>Everything that a node draws, to be switched off while a fight covers the village.</summary>
internal sealed class RendererSet(Node root)
{
    private readonly List<Renderer> renderers = root.GetAllInChildren<Renderer>(includeInactive: true);

    public void SetVisible(bool visible)
    {
        foreach (var renderer in renderers)
        {
            // A pooled effect may have gone on to another owner.
            if (renderer.Exists() && (visible || renderer.Node.IsInside(root)))
            {
                renderer.Enabled = visible;
            }
        }
    }
}
