namespace Tarnwik.Game.UI.Canvases;

/// <summary>Asks for a new layout whenever it is enabled, and again a frame later.</summary>
public class Relayout : Component
{
    protected override void OnEnable()
    {
        if (Node.HasRect)
        {
            Layout.MarkDirty(Node);
            UICommon.NextFrame(this, () => Layout.MarkDirty(Node));
        }
    }
}
