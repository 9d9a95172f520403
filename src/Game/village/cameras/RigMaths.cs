namespace Tarnwik.Game.Village.Cameras;

/// <summary>The geometry that both camera rigs share.</summary>
internal static class RigMaths
{
    /// <summary>The share by which a pinch may pass the limits of a bouncy rig.</summary>
    private const float Overshoot = 0.05f;

    /// <summary>How far in front of a perspective camera the screen is measured.</summary>
    private const float MeasuringDepth = 10;

    private static readonly Plane Ground = new(Vector3.UnitY, 0);

    public static Vector3? GroundUnder(Camera camera, Vector2 screenPoint) =>
        camera.ScreenToRay(screenPoint).Hit(Ground);

    /// <summary>How far the rig must move for the scene to stay under the finger; none if the finger is off the ground.</summary>
    public static Vector3? DragShift(Camera camera, PanGesture pan, Vector3 dragStart) =>
        camera.Orthographic
            ? camera.ScreenToWorld(Vector3.Zero) - camera.ScreenToWorld(pan.Delta.WithZ(0))
            : dragStart - GroundUnder(camera, pan.Position);

    /// <summary>The rig's speed, in world units a second, for the speed at which the finger left.</summary>
    public static Vector2 Fling(Camera camera, PanGesture pan)
    {
        var depth = camera.Orthographic ? 0 : MeasuringDepth;
        var across = camera.ScreenToWorld(Screen.Size.WithZ(depth)) - camera.ScreenToWorld(Vector2.Zero.WithZ(depth));
        return -pan.Velocity * Vector2.Abs(across.XY()) / Screen.Size;
    }

    /// <summary>Keeps a position in an area that stands in x and y or, for a perspective camera, lies in x and z.</summary>
    public static Vector3 ConfineToBox(Vector3 position, Collider area, bool orthographic)
    {
        var centre = area.Node.Position;
        if (orthographic)
        {
            return Rect.Around(centre.XY(), area.Bounds.Size).ClosestPoint(position.XY()).WithZ(position.Z);
        }

        var onGround = Rect.Around(new(centre.X, centre.Z), area.Bounds.Size).ClosestPoint(new(position.X, position.Z));
        return new Vector3(onGround.X, position.Y, onGround.Y);
    }

    /// <summary>The limits of the scale while the player pinches.</summary>
    public static float Hold(float scale, float least, float most, bool bouncy)
    {
        var give = bouncy ? Overshoot : 0;
        return Math.Clamp(scale, least * (1 - give), most * (1 + give));
    }

    /// <summary>One frame of the way back into the limits after a pinch.</summary>
    public static float BounceBack(float scale, float least, float most, float share) =>
        scale + (Math.Clamp(scale, least, most) - scale) * Maths.Clamp01(share);
}
