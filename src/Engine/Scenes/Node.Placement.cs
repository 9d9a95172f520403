/*
 * Stores a node's placement relative to its parent and derives the world values from it. Rotation
 * and Scale walk up the parents on each read, while WorldMatrix is cached and rebuilt when read
 * after a change. Local changes go through Change, which marks the node and those below it stale;
 * world setters convert to local values first. SetParent uses RestoreWorldPlacement once the node
 * hangs under its new parent.
 */
namespace Tarnwik.Engine.Scenes;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool worldMatrixIsStale = true;
    private NodeRect? rect;

    /// <summary>The anchored rectangle, made on first use without moving the node.</summary>
    public NodeRect Rect => rect ?? AddRect();

    /// <summary>
    /// Reading Rect would make a rectangle; this only asks.
    /// </summary>
    public bool HasRect => rect is not null;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            MoveTo(value);
            rect?.FollowLocalPosition();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>The local rotation about z, in degrees anticlockwise.</summary>
    public float LocalAngle
    {
        get => AngleOf(localRotation);
        // Replaces the whole rotation, so a tilt about x or y is lost.
        set => LocalRotation = Maths.AngleAxis(value, Vector3.UnitZ);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unrotated parent at x = 10 with scale 2, a world x of 14 is stored as 2.
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion turns first, so the parent's comes on the left. The setter
        // undoes it: 90 degrees about z under a parent at 30 stores 60.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation about z, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => AngleOf(Rotation);
        set => Rotation = Maths.AngleAxis(value, Vector3.UnitZ);
    }

    /// <summary>The product of the local scales from the top down.</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorldMatrix();
            // This refers to the cache itself: a held reference shows the old matrix after a
            // change until the next refresh, then the new one.
            return ref worldMatrix;
        }
    }

    public Vector3 LocalToWorld(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    /// <summary>The point in this node's space; its origin if the node is scaled to nothing.</summary>
    public Vector3 WorldToLocal(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>
    /// Unlike the LocalPosition setter, this doesn't make the rectangle follow.
    /// </summary>
    internal void MoveTo(Vector3 position) => Change(ref localPosition, position);

    private static float AngleOf(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation).XY().Angle();

    /// <summary>
    /// A world scale of 6 under 2 gives 3; under 0 no ratio exists, so the scale is kept as it is.
    /// </summary>
    private static float Ratio(float scale, float parentScale) => parentScale == 0 ? scale : scale / parentScale;

    private NodeRect AddRect()
    {
        // Stored before the calls below, so that reading Rect during them finds this one.
        rect = new NodeRect(this);
        rect.FollowLocalPosition();
        rect.Refresh();
        return rect;
    }

    private void RestoreWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale, Vector2? size)
    {
        var above = Parent?.Scale ?? Vector3.One;
        // The size is needed only if there is a rectangle. Position is set afterwards and so has
        // the last word.
        rect?.Size = size!.Value;
        Position = position;
        Rotation = rotation;
        LocalScale = new Vector3(Ratio(scale.X, above.X), Ratio(scale.Y, above.Y), Ratio(scale.Z, above.Z));
    }

    private void Change<T>(ref T stored, T value)
        where T : struct, IEquatable<T>
    {
        // Setting an equal value leaves the cached matrices of the subtree valid.
        if (!stored.Equals(value))
        {
            stored = value;
            InvalidateWorldMatrix();
        }
    }

    /// <summary>Below a stale node all are stale, so marking can stop at one that is.</summary>
    private void InvalidateWorldMatrix()
    {
        if (worldMatrixIsStale)
        {
            return;
        }

        worldMatrixIsStale = true;
        foreach (var child in children)
        {
            child.InvalidateWorldMatrix();
        }
    }

    private void RefreshWorldMatrix()
    {
        if (!worldMatrixIsStale)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
        {
            local *= Matrix4x4.CreateFromQuaternion(localRotation);
        }

        // Set last, so that neither scale nor rotation affects the node's own offset.
        local.Translation = localPosition;
        // Reading the parent's matrix refreshes it first, so no node is fresh below a stale one,
        // as InvalidateWorldMatrix relies on.
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldMatrixIsStale = false;
    }
}
