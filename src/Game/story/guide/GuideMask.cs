namespace Tarnwik.Game.Story.Guide;

/// <summary>For a guide that is built into a template: dims the screen, but for a hole through which taps pass.</summary>
public class GuideMask : Component
{
    // The values of the material's "_MaskType".
    private const float Circle = 0;
    private const float Rectangle = 1;
    private const float SoftCircle = 2;

    private const float DimmedAlpha = 0.5f;

    /// <summary>Fills the screen, with a material of the kind Hole.</summary>
    public Image? rawImage;
    public Node? rectTransform;

    /// <summary>A mask without a hole, for the time before one is cut.</summary>
    public Node? rawImage_init;

    /// <summary>Sees the targets; the main camera if none.</summary>
    public Camera? camera;

    /// <summary>Holes are cut only while this is set.</summary>
    public bool isOpen = true;

    private Canvas? canvas;

    public EventPenetrate? EventPenetrate { get; set; }

    private Material? material => rawImage?.Material;

    public void SetFullMask(bool value)
    {
        if (rawImage.Exists() && rawImage_init.Exists())
        {
            rawImage_init.SetParent(value ? rawImage.Node.Parent : rawImage.Node);
            rawImage_init.SetActive(value);
        }
    }

    public void SetCamera(Camera? value) => camera = value;

    public void ClearCamera() => camera = null;

    public void SetMaksShowStatus(bool hide) => rawImage?.Color = Color.Black.WithAlpha(hide ? 0 : DimmedAlpha);

    public void CreateRectangleMask(Node target, bool useEventCamera)
    {
        if (target.HasRect)
        {
            var (bottomLeft, topRight) = DiagonalOf(target.Rect);
            CreateRectangleMask(bottomLeft, topRight);
            EventPenetrate?.SetTargetImage(target, useEventCamera);
        }
    }

    public void CreateCircleMask(Node target, float offset, bool useEventCamera)
    {
        if (target.HasRect)
        {
            CreateCircleMaskType1(GetTargetCenter(target.Rect), GetTargetRad(target.Rect) + offset);
        }

        EventPenetrate?.SetTargetImage(target, useEventCamera);
    }

    /// <summary>The position of a target without a rectangle is taken for a place on the canvas.</summary>
    public void CreateCircleBlurMask(Node target, float offset, bool useEventCamera)
    {
        if (target.HasRect)
        {
            CreateCircleMaskType2(GetTargetCenter(target.Rect), GetTargetRad(target.Rect) + offset);
        }
        else
        {
            CreateCircleMaskType2(target.Position.XY(), offset);
        }

        EventPenetrate?.SetTargetImage(target, useEventCamera);
    }

    public void CreateRectangleMask(Vector2 pos1, Vector2 pos2) => Cut(Rectangle, new Vector4(pos1, pos2.X, pos2.Y));

    public void CreateCircleMaskType1(Vector2 pos, float rad) => Cut(Circle, new Vector4(pos, rad, 0));

    public void CreateCircleMaskType2(Vector2 pos, float rad) => Cut(SoftCircle, new Vector4(pos, rad, 0));

    /// <summary>Zero on a canvas without a camera.</summary>
    public Vector2 WorldPointToCanvasPosition(Vector3 worldPoint)
    {
        canvas ??= GetInParents<Canvas>();
        var screenPoint = CanvasSpace.WorldToScreen(worldPoint, camera.IfExists() ?? Camera.Main);
        return canvas?.Camera.IfExists() is { } canvasCamera
            ? CanvasSpace.ScreenToLocal(canvas.Node, screenPoint, canvasCamera)
            : Vector2.Zero;
    }

    public Vector2 GetTargetCenter(NodeRect rect) =>
        WorldPointToCanvasPosition(rect.Node.LocalToWorld(rect.Local.Center.WithZ(0)));

    public float GetTargetRad(NodeRect rect)
    {
        var (bottomLeft, topRight) = DiagonalOf(rect);
        return Vector2.Distance(bottomLeft, topRight) / 2;
    }

    protected override void OnCreate()
    {
        EventPenetrate = GetComponent<EventPenetrate>();
        SetFullMask(false);
    }

    private (Vector2 BottomLeft, Vector2 TopRight) DiagonalOf(NodeRect rect)
    {
        var corners = rect.WorldCorners();
        return (WorldPointToCanvasPosition(corners[0]), WorldPointToCanvasPosition(corners[2]));
    }

    private void Cut(float maskType, Vector4 origin)
    {
        if (isOpen)
        {
            rectTransform?.Rect.SizeDelta = Vector2.Zero;
            material?.SetFloat("_MaskType", maskType);
            material?.SetVector("_Origin", origin);
        }
    }
}
