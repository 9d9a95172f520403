/*
 * Sizes the canvas in its own units, then scales its node until those units cover the pixels of
 * the screen or camera. Fit runs on creation, and the scaler is listed in Layout.Scalers while
 * enabled. Canvases in the world or inside another are left as they are.
 */
using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Fits an outermost overlay or camera canvas to the screen. Without it a canvas keeps its own placement.</summary>
public sealed class CanvasScaler : Widget
{
    public Vector2 ReferenceResolution { get; set; } = new(1170, 2532);

    /// <summary>At 0 the canvas has the reference width, at 1 the reference height.</summary>
    public float Match { get; set; }

    /// <summary>Pixels to one canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Pixels.Size / ReferenceResolution;
            // For a reference of 1170 by 2532 on 2340 by 2532 pixels the ratios are 2 and 1: Match
            // 0 gives 2, Match 1 gives 1, and 0.5 about 1.41.
            return MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        }
    }

    private Rect Pixels => GetComponent<Canvas>()?.EventCamera?.PixelRect ?? new Rect(Vector2.Zero, Screen.Size);

    internal void Fit()
    {
        if (GetComponent<Canvas>() is not { IsInWorld: false } canvas || canvas.RootCanvas != canvas)
        {
            return;
        }

        var (pixels, factor) = (Pixels, ScaleFactor);
        if (pixels.IsEmpty)
        {
            return;
        }

        Node.Rect.Pivot = new Vector2(0.5f);
        Node.Rect.Size = pixels.Size / factor;
        if (canvas.EventCamera is { } camera)
        {
            var middle = camera.ScreenToWorld(pixels.Center.WithZ(canvas.PlaneDistance));
            var top = camera.ScreenToWorld(new Vector3(pixels.Center.X, pixels.Top, canvas.PlaneDistance));
            Node.Rotation = camera.Node.Rotation;
            // Middle to top is half the view's height at the plane. With 5 world units there, 1000
            // pixels and a factor of 2, a canvas unit is 0.02 world units.
            CenterOn(middle, factor * 2 * Vector3.Distance(middle, top) / pixels.Height);
        }
        else
        {
            CenterOn(pixels.Center.WithZ(0), factor);
        }
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable() => Layout.Scalers.Add(this);

    protected override void OnDisable() => Layout.Scalers.Remove(this);

    private void CenterOn(Vector3 middle, float worldScale)
    {
        Node.Position = middle;
        // Divides out the parent's scale, which would otherwise be applied twice.
        Node.LocalScale = new Vector3(worldScale) / (Node.Parent?.Scale ?? Vector3.One);
    }
}
