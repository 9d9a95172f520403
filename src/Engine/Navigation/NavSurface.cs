namespace Tarnwik.Engine.Navigation;

/// <summary>Bakes the mesh that agents walk on, once, from the scene's areas and obstacles, active or not.</summary>
public sealed class NavSurface : Component
{
    private NavMesh? mesh;

    /// <summary>The mesh of the loaded scene, if it has one.</summary>
    public static NavMesh? Mesh => World.Get<Slot>().Mesh;

    /// <summary>How far agents keep from obstacles and from the edge of the ground.</summary>
    public float Clearance { get; set; } = 0.1f;

    protected override void OnCreate()
    {
        var areas = SceneGraph.FindComponents<WalkableArea>(includeInactive: true).Select(area => area.WorldOutline());
        var obstacles = SceneGraph.FindComponents<NavObstacle>(includeInactive: true).Select(box => box.WorldOutline());
        World.Get<Slot>().Mesh = mesh = NavMeshBaker.Bake(areas, obstacles, Clearance);
    }

    protected override void OnDestroy()
    {
        if (Mesh == mesh)
        {
            World.Get<Slot>().Mesh = null;
        }
    }

    private sealed class Slot
    {
        public NavMesh? Mesh { get; set; }
    }
}
