namespace Tarnwik.Engine.Navigation;

/// <summary>Bakes the mesh that agents walk on, once, from the scene's areas and obstacles, active or not.</summary>
public sealed class NavSurface : Component
{
    /// <summary>The mesh of the loaded scene, if it has one. The first to ask waits for the rest of its bake.</summary>
    public static NavMesh? Mesh => World.Get<Slot>().Mesh;

    /// <summary>How far agents keep from obstacles and from the edge of the ground.</summary>
    public float Clearance { get; set; } = 0.1f;

    /// <summary>
    /// The outlines are taken from the scene here; the bake, which touches nothing else, runs on another core while the
    /// scene's first frames run, since nothing walks before the scene has set itself up.
    /// </summary>
    protected override void OnCreate()
    {
        Vector2[][] areas =
        [
            .. SceneGraph.FindComponents<WalkableArea>(includeInactive: true).Select(area => area.WorldOutline()),
        ];
        Vector2[][] obstacles =
        [
            .. SceneGraph.FindComponents<NavObstacle>(includeInactive: true).Select(box => box.WorldOutline()),
        ];
        var clearance = Clearance;
        World.Get<Slot>().Begin(this, Task.Run(() => NavMeshBaker.Bake(areas, obstacles, clearance)));
    }

    protected override void OnDestroy() => World.Get<Slot>().End(this);

    private sealed class Slot
    {
        private NavSurface? owner;
        private Task<NavMesh>? baking;
        private NavMesh? mesh;

        /// <summary>A bake that failed is logged once, and leaves the scene without a mesh.</summary>
        public NavMesh? Mesh
        {
            get
            {
                if (baking is { } pending)
                {
                    baking = null;
                    Guard.Run(() => mesh = pending.GetAwaiter().GetResult());
                }

                return mesh;
            }
        }

        public void Begin(NavSurface surface, Task<NavMesh> bake) => (owner, baking, mesh) = (surface, bake, null);

        public void End(NavSurface surface)
        {
            if (owner == surface)
            {
                (owner, baking, mesh) = (null, null, null);
            }
        }
    }
}
