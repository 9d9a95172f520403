namespace Tarnwik.Game.Core.Utilities;

public static partial class GameUtil
{
    private const float EffectTimeWithoutParticles = 2;

    public static bool IsOnCameraLeftSide(Node? characterTransform, Camera? mainCamera)
    {
        if (!characterTransform.Exists())
        {
            Log.Error("Character transform is null.");
            return false;
        }
        if (!mainCamera.Exists())
        {
            Log.Error("Main camera is not found.");
            return false;
        }

        return mainCamera.WorldToScreen(characterTransform.Position).X < Screen.Width / 2f;
    }

    /// <summary>The rectangle in screen pixels. Without a camera, its world is the screen, as on an overlay canvas.</summary>
    public static Rect RectTransToScreenPos(NodeRect rt, Camera? cam)
    {
        var corners = Array.ConvertAll(rt.WorldCorners(), corner => (cam?.WorldToScreen(corner) ?? corner).XY());
        return new Rect(corners[0], corners[2] - corners[0]);
    }

    /// <summary>Whether the two overlap on the screen; touching edges do not.</summary>
    public static bool IntersectOrNot(NodeRect rt1, NodeRect rt2, Camera? camera) =>
        RectTransToScreenPos(rt1, camera).Overlaps(RectTransToScreenPos(rt2, camera));

    /// <summary>Seconds of the shortest of the effect's particle sources.</summary>
    public static float GetEffectTime(Node effect) =>
        effect
            .GetAllInChildren<Particles>()
            .Select(particles => particles.Duration)
            .DefaultIfEmpty(EffectTimeWithoutParticles)
            .Min();

    /// <summary>The part of the world that the subtree draws on, with inactive nodes if <paramref name="includeChid"/>.</summary>
    public static Rect GetBounds(Node target, bool includeChid) =>
        Enclose(target.GetAllInChildren<Renderer>(includeChid));

    /// <summary>The width, height and diagonal of all that the subtree draws.</summary>
    public static Vector3 getMaxBounds(Node target)
    {
        var size = GetBounds(target, includeChid: true).Size;
        return size.WithZ(size.Length());
    }

    private static Rect Enclose(IEnumerable<Renderer> renderers) =>
        renderers.Select(renderer => renderer.Bounds).DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
}
