using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Where a canvas is seen.</summary>
public enum RenderMode
{
    /// <summary>Over all cameras; its world coordinates are screen pixels.</summary>
    Overlay,

    /// <summary>In front of one camera, sorted among what that camera sees.</summary>
    Camera,

    /// <summary>In the scene, like a sprite.</summary>
    World,
}

/// <summary>
/// Draws the graphics below its node, parents first, at one place in the drawing order. A canvas inside another is
/// part of that one unless it has its own sorting; mode and camera are always those of the outermost.
/// </summary>
public sealed class Canvas : Widget, IDrawable
{
    public RenderMode RenderMode { get; set; }

    /// <summary>In world space, the camera through which it is touched: the main one if none.</summary>
    public Camera? Camera { get; set; }

    public float PlaneDistance { get; set; } = 100;

    public bool OverrideSorting { get; set; }

    public string SortingLayer
    {
        get => Sorter == this ? field : Sorter.SortingLayer;
        set;
    } = SortingLayers.Default;

    public int SortingOrder
    {
        get => Sorter == this ? field : Sorter.SortingOrder;
        set;
    }

    public Canvas RootCanvas => Outer?.RootCanvas ?? this;

    /// <summary>The camera between the canvas and the screen; none for an overlay.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode switch
            {
                RenderMode.Overlay => null,
                RenderMode.Camera => root.Camera.IfExists(),
                _ => root.Camera.IfExists() ?? Camera.Main,
            };
        }
    }

    public bool IsInWorld => RootCanvas.RenderMode == RenderMode.World;

    /// <summary>Switched on, and either an overlay or in front of a camera that is drawn.</summary>
    public bool ReachesScreen => IsShown && (EventCamera is { } camera ? camera.BottomOfStack is not null : !IsInWorld);

    int IDrawable.Order => SortingOrder;

    DrawTarget IDrawable.Target =>
        IsInWorld ? DrawTarget.World
        : EventCamera is { } camera ? DrawTarget.Of(camera)
        : DrawTarget.Overlay;

    /// <summary>Whether the canvas takes its own place in the order, and no switched-off canvas holds it.</summary>
    internal bool DrawsItself => Sorter == this && IsShown;

    private bool IsShown => IsLive && (Outer?.IsShown ?? true);

    private Canvas? outer;

    /// <summary>The structure of the scenes when <see cref="outer"/> was found; none before.</summary>
    private int outerFoundAt = -1;

    /// <summary>
    /// The nearest canvas above. The drawing order asks for it several times a frame for each canvas, each time by a
    /// walk up the tree, so an active canvas keeps it until the structure of the scenes changes or it is destroyed: a
    /// node in a scene that is moved, or that gains a component, is such a change.
    /// </summary>
    private Canvas? Outer
    {
        get
        {
            if (!Node.ActiveInHierarchy)
            {
                return FindOuter();
            }

            int version = World.Get<SceneGraph>().StructureVersion;
            if (outerFoundAt != version || outer is { IsDestroyed: true })
            {
                (outer, outerFoundAt) = (FindOuter(), version);
            }
            return outer;
        }
    }

    /// <summary>An active node lies in a scene, so it is not being authored, which is asked by a walk up to the root.</summary>
    internal Canvas Sorter =>
        OverrideSorting || (!Node.ActiveInHierarchy && IsBeingAuthored) ? this : Outer?.Sorter ?? this;

    private Canvas? FindOuter() => Node.Parent?.GetInParents<Canvas>();

    /// <summary>The live canvases, in the order in which they appeared.</summary>
    public static IReadOnlyList<Canvas> All => World.Get<Registry>().Canvases;

    void IDrawable.Draw(DrawList list)
    {
        if (DrawsItself)
        {
            CanvasPainter.Paint(this, list);
        }
    }

    /// <summary>Whether a node starts a part of the tree that the canvas above it must leave alone.</summary>
    internal static bool SetsApart(Node node) =>
        node.GetComponent<Canvas>() is { } canvas && (canvas.OverrideSorting || !canvas.Enabled);

    protected override void OnEnable() => World.Get<Registry>().Canvases.Add(this);

    protected override void OnDisable() => World.Get<Registry>().Canvases.Remove(this);

    private sealed class Registry
    {
        public List<Canvas> Canvases { get; } = [];
    }
}
