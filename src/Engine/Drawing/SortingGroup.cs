namespace Tarnwik.Engine.Drawing;

/// <summary>Gives all renderers under its node one place in the drawing order; their own orders count only inside it.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayer
    {
        get;
        set => field = SortingLayers.Checked(value);
    } = SortingLayers.Default;

    public int Order { get; set; }

    /// <summary>What the drawing order last found under this group, while it was live; none before that.</summary>
    internal GatheredGroup? Gathered { get; set; }

    protected override void OnEnable() => NoteLiveness();

    protected override void OnDisable() => NoteLiveness();

    /// <summary>The drawables under a group that is not live take their places in the group around it instead.</summary>
    private void NoteLiveness()
    {
        Node.NoteChangeBelow();
        World.Get<SceneGraph>().StructureVersion++;
    }
}
