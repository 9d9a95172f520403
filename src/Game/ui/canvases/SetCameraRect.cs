/*
 * Turns the positions of two marker nodes into viewport fractions and gives a camera that
 * rectangle. checkAdapter runs on creation and on every update, and calls AutoAdaptRect until the
 * canvas and both markers have been found. After that a flag stops the automatic fitting, and only
 * a direct call to AutoAdaptRect or SetRect fits again.
 */
namespace Tarnwik.Game.UI.Canvases;

/// <summary>Fits a camera's viewport to the frame that two markers make on the adapter canvas.</summary>
public class SetCameraRect : Component
{
    private const float Precision = 1000;

    public Canvas? Canvas;
    public Camera? _Camera;
    public Node? topLeft;
    public Node? bottomRight;

    /// <summary>Fits by itself, once, as soon as the canvas and the markers exist.</summary>
    public bool IsAdapterUI = true;

    private bool isAutoAdapterFinised;

    public void SetCanvasAndCamera(Canvas canvas, Camera camera) => (Canvas, _Camera) = (canvas, camera);

    public void checkAdapter()
    {
        if (IsAdapterUI && !isAutoAdapterFinised)
        {
            AutoAdaptRect();
        }
    }

    public void AutoAdaptRect()
    {
        // IfExists turns a destroyed camera into null, so the lookup on this node can replace it.
        _Camera = _Camera.IfExists() ?? GetComponent<Camera>();
        Canvas = UICommon.FindCanvas(UIConst.canvas_adapter);
        if (Canvas == null)
        {
            // The flag stays false here, so the next update tries again.
            return;
        }

        topLeft = topLeft.IfExists() ?? TransformUtil.Find(nameof(topLeft), Canvas.Node, equal: false);
        bottomRight = bottomRight.IfExists() ?? TransformUtil.Find(nameof(bottomRight), Canvas.Node, equal: false);
        if (topLeft != null && bottomRight != null)
        {
            SetRect();
            isAutoAdapterFinised = true;
        }
    }

    public void SetRect()
    {
        if (!Canvas.Exists() || !_Camera.Exists() || !topLeft.Exists() || !bottomRight.Exists())
        {
            return;
        }

        var (first, second) = (ToViewport(Canvas, topLeft), ToViewport(Canvas, bottomRight));
        // The rectangle starts at its lower left corner, so x comes from the first marker and y
        // from the second. Markers at (0.1, 0.9) and (0.9, 0.2) give x 0.1, y 0.2, width 0.8 and
        // height 0.7.
        _Camera.Viewport = new Rect(Cut(first.X), Cut(second.Y), Cut(second.X - first.X), Cut(first.Y - second.Y));
    }

    protected override void OnCreate() => checkAdapter();

    protected override void OnUpdate() => checkAdapter();

    private static Vector2 ToViewport(Canvas canvas, Node marker) =>
        canvas.RenderMode switch
        {
            RenderMode.Camera when canvas.Camera.Exists() => canvas.Camera.WorldToViewport(marker.Position).XY(),
            RenderMode.Overlay => marker.Position.XY() / Screen.Size,
            _ => Vector2.Zero,
        };

    /// <summary>Cuts to three decimals; the inner rounding keeps an exact 1 that came out as 0.9999999.</summary>
    private static float Cut(float value) => MathF.Truncate(MathF.Round(value * Precision, 2)) / Precision;
}
