namespace Tarnwik.Engine.Drawing;

/// <summary>
/// A view of the world along its node's forward axis. In screen and viewport points, z is the distance in front of the
/// camera. Drawing is flat: z neither sorts nor culls, and a perspective camera shows the plane z = 0.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The live camera tagged as the main one, or else the first that is no overlay.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = World.Get<DrawQueue>().Cameras;
            return cameras.Find(camera => camera.Node.Tag == MainTag) ?? cameras.Find(camera => !camera.IsOverlay);
        }
    }

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The part of the screen that it fills, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Of two cameras that are no overlays, the deeper is drawn later.</summary>
    public float Depth { get; set; }

    /// <summary>Fills the view before anything is drawn. Overlays have none.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The render layers that it sees; all of them when empty.</summary>
    public List<string> Layers { get; } = [];

    /// <summary>An overlay is drawn only while it is in another camera's <see cref="Stack"/>.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>The cameras drawn over this one, the last in front.</summary>
    public List<Camera> Stack { get; } = [];

    public Rect PixelRect => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The upright rectangle of the plane z = 0 that holds the view.</summary>
    public Rect VisibleArea =>
        Matrix3x2.Invert(PlaneToScreen, out var toWorld) ? PixelRect.Transformed(new Matrix4x4(toWorld)) : default;

    /// <summary>The camera whose stack this one is drawn in, or itself; none if it is not drawn at all.</summary>
    internal Camera? BottomOfStack =>
        !IsLive ? null
        : IsOverlay ? World.Get<DrawQueue>().Cameras.Find(other => !other.IsOverlay && other.Stack.Contains(this))
        : this;

    internal Matrix3x2 PlaneToScreen =>
        Matrix3x2.CreateTranslation(-Node.Position.XY())
        * Matrix3x2.CreateRotation(-float.DegreesToRadians(Node.Angle))
        * Matrix3x2.CreateScale(PixelRect.Height / ViewSizeAt(MathF.Abs(Node.Position.Z)).Y)
        * Matrix3x2.CreateTranslation(PixelRect.Center);

    public bool Sees(string layer) => Layers.Count == 0 || Layers.Contains(layer);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point - Node.Position, Quaternion.Inverse(Node.Rotation));
        return new Vector3(seen.XY() / ViewSizeAt(seen.Z) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = new Vector3((point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z);
        return Node.Position + Vector3.Transform(seen, Node.Rotation);
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        var inView = WorldToViewport(point);
        return new Vector3(PixelRect.Min + inView.XY() * PixelRect.Size, inView.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) =>
        ViewportToWorld(new Vector3((point.XY() - PixelRect.Min) / PixelRect.Size, point.Z));

    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, 0));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(point, 1)) - origin));
    }

    protected override void OnEnable() => World.Get<DrawQueue>().Cameras.Add(this);

    protected override void OnDisable() => World.Get<DrawQueue>().Cameras.Remove(this);

    private Vector2 ViewSizeAt(float distance)
    {
        float halfHeight = Orthographic
            ? OrthographicSize
            : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new Vector2(Aspect, 1) * (2 * halfHeight);
    }
}
