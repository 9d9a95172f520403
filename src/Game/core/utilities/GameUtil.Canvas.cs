namespace Tarnwik.Game.Core.Utilities;

public static partial class GameUtil
{
    /// <summary>The place on a canvas, in its own space, that lies over a node of the world.</summary>
    public static Vector3 getProjPoint(Camera mainCamera, Canvas canvas, Node target)
    {
        var onScreen = CanvasSpace.WorldToScreen(target.Position, mainCamera);
        return CanvasSpace.ScreenToLocal(canvas.Node, onScreen).WithZ(0);
    }

    /// <summary>Scales the canvas so that all of its reference area is on the screen.</summary>
    public static void SetCanvasMode(Node obj) => setCanvasScaler(obj, low167: 1, high167: 0);

    /// <summary>Sets the match (0 width, 1 height) to the first value on a squat screen, the second on a tall one.</summary>
    public static void setCanvasScaler(Node go, int low167, int high167)
    {
        if (go.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.Match = IsScreenSquatterThan(scaler.ReferenceResolution) ? low167 : high167;
        }
    }

    public static void ForceCanvasScaler(Node go, int WithOrHeight) =>
        go.GetComponent<CanvasScaler>()?.Match = WithOrHeight;

    /// <summary>The scale, never under 1, for a picture that is to fill the screen.</summary>
    public static float GetFullPicScale(Node go)
    {
        if (go.GetInParents<CanvasScaler>()?.ReferenceResolution is not { } reference)
        {
            return 1;
        }

        var ratio = IsScreenSquatterThan(reference) ? Screen.Width / reference.X : Screen.Height / reference.Y;
        return Math.Max(ratio, 1 / ratio);
    }

    private static bool IsScreenSquatterThan(Vector2 reference) =>
        reference.Y / reference.X >= Screen.Size.Y / Screen.Size.X;
}
