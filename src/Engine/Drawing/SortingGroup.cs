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

    protected override void OnEnable() => World.Get<SceneGraph>().StructureVersion++;

    protected override void OnDisable() => World.Get<SceneGraph>().StructureVersion++;
}
