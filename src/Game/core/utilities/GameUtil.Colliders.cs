using Tarnwik.Engine.Physics;

namespace Tarnwik.Game.Core.Utilities;

public static partial class GameUtil
{
    /// <summary>Fits the box to all that the node and its descendants draw.</summary>
    public static void SetBounds(Node parent, BoxCollider colider) => Fit(colider, MeasureAtRest(parent, _ => true));

    /// <summary>Fits the circle, which is this flat world's capsule, to the longer side of what is drawn.</summary>
    public static void SetBounds(Node parent, CircleCollider colider)
    {
        var box = MeasureAtRest(parent, _ => true);
        colider.Offset = box.Center;
        colider.Radius = Math.Max(box.Width, box.Height) / 2;
    }

    public static void SetBoundsWithoutWeapons(Node parent, BoxCollider colider) =>
        Fit(colider, MeasureAtRest(parent, renderer => !renderer.Node.Name.Contains("weapon")));

    public static void SetSelfBounds(Node self, BoxCollider colider) =>
        Fit(colider, MeasureAtRest(self, renderer => renderer.Node == self));

    private static void Fit(BoxCollider collider, Rect box) =>
        (collider.Offset, collider.Size) = (box.Center, box.Size);

    /// <summary>What the chosen renderers cover while the node stands at the origin, unturned and unscaled.</summary>
    private static Rect MeasureAtRest(Node node, Func<Renderer, bool> counts)
    {
        var placement = (node.LocalPosition, node.LocalRotation, node.LocalScale);
        (node.Position, node.Rotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        var box = Enclose(node.GetAllInChildren<Renderer>(includeInactive: true).Where(counts));
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = placement;
        return box;
    }
}
