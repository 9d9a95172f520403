/*
 * Draws a canvas's tree depth first, so that parents lie under their children. The static Paint
 * starts the walk with the fade from above the canvas. At each node the walk folds that node's
 * effects into its own tint, squeeze and window, draws the graphics with them, then goes down to
 * the children.
 */
using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Walks a canvas's tree, handing down what groups, clips and pressed controls do to all below them.</summary>
internal record struct CanvasPainter(DrawList List, Color Tint, Matrix3x2 Squeeze, Rect? Window)
{
    public static void Paint(Canvas canvas, DrawList list)
    {
        if (canvas.Node.IsHeldBackInHierarchy)
        {
            return;
        }

        var tint = Color.White.WithAlpha(CanvasGroup.AlphaAt(canvas.Node.Parent));
        new CanvasPainter(list, tint, Matrix3x2.Identity, null).Paint(canvas.Node);
    }

    private void Paint(Node node)
    {
        if (node.IsHeldBack)
        {
            return;
        }

        // Comes before the drawing, so that a node's group, clip or control acts on its own
        // graphics too, whatever the order of its components.
        TakeEffectsOf(node);
        if (Tint.A <= 0)
        {
            return;
        }

        DrawGraphicsOf(node);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child && !Canvas.SetsApart(child))
            {
                // The painter is a struct, so each child changes a copy and its effects do not
                // reach its siblings.
                var branch = this;
                branch.Paint(child);
            }
        }
    }

    private void TakeEffectsOf(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case CanvasGroup { IsLive: true } group:
                    Tint = Tint.WithAlpha(Tint.A * group.Alpha);
                    break;
                case Clip { IsLive: true }:
                    var bounds = node.Rect.WorldBounds;
                    // A clip inside another can only narrow the window.
                    Window = Window?.Intersect(bounds) ?? bounds;
                    break;
                case Selectable { IsLive: true } control:
                    Tint *= control.Tint;
                    Squeeze = control.Squeeze * Squeeze;
                    break;
            }
        }
    }

    private readonly void DrawGraphicsOf(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsLive: true, Color.A: > 0 } graphic)
            {
                var placement = node.WorldMatrix.Flat();
                // Taken without the squeeze, so a control's squeeze alone does not count as
                // motion.
                List.IsMoving = graphic.NoteMoving(placement);
                List.Transform = placement * Squeeze;
                List.Material = graphic.Material;
                List.Clip = Window;
                graphic.Draw(List, Tint);
            }
        }
    }
}
