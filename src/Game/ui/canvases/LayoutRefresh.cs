namespace Tarnwik.Game.UI.Canvases;

/// <summary>Asks for a new layout whenever its rectangle changes size.</summary>
public class LayoutRefresh : Component
{
    protected override void OnRectChanged() => Layout.MarkDirty(Node);
}
