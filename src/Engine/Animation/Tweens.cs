using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Animation;

/// <summary>Starts tweens, and completes or kills those of a target. Each reads its start when it begins.</summary>
public static class Tweens
{
    /// <summary>How many tweens the running world holds.</summary>
    public static int Count => World.Get<TweenRunner>().Count;

    public static Tween To<T>(
        object? target,
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        Func<T, T, float, T> blend
    )
    {
        var start = end;
        return new Tween(target, duration, progress => set(blend(start, end, progress)), () => start = get());
    }

    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        To(target, get, set, end, duration, float.Lerp);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(target, get, set, end, duration, Vector2.Lerp);

    /// <summary>
    /// Not through the generic form: the code compiled ahead holds no generic code over the framework's own structs, so
    /// the first tween of a position, such as the camera's as a building is tapped, compiled it in that very frame.
    /// </summary>
    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
    {
        var start = end;
        return new Tween(target, duration, progress => set(Vector3.Lerp(start, end, progress)), () => start = get());
    }

    /// <summary>Types a text letter by letter.</summary>
    public static Tween Type(object? target, Action<string> show, string text, float duration) =>
        new Tween(target, duration, progress => show(text[..(int)(text.Length * Maths.Clamp01(progress))])).WithEase(
            Ease.Linear
        );

    public static Tween TweenPosition(this Node node, Vector3 end, float duration) =>
        To(node, () => node.Position, value => node.Position = value, end, duration);

    public static Tween TweenLocalPosition(this Node node, Vector3 end, float duration) =>
        To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, duration);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 end, float duration) =>
        To(node, () => node.Rect.AnchoredPosition, value => node.Rect.AnchoredPosition = value, end, duration);

    public static Tween TweenScale(this Node node, Vector3 end, float duration) =>
        To(node, () => node.LocalScale, value => node.LocalScale = value, end, duration);

    public static Tween TweenRotation(this Node node, Quaternion end, float duration) =>
        To(node, () => node.Rotation, value => node.Rotation = value, end, duration, Quaternion.Slerp);

    public static Tween TweenLocalRotation(this Node node, Quaternion end, float duration) =>
        To(node, () => node.LocalRotation, value => node.LocalRotation = value, end, duration, Quaternion.Slerp);

    public static Tween TweenAlpha(this IColored shown, float end, float duration) =>
        To(shown, () => shown.Color.A, value => shown.Color = shown.Color.WithAlpha(value), end, duration);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        To(image, () => image.FillAmount, value => image.FillAmount = value, end, duration);

    public static bool AnyPlaying(object target) => Of(target).Any(tween => tween.IsPlaying);

    public static void Kill(object target, bool complete = false) =>
        Array.ForEach(Of(target), tween => tween.Kill(complete));

    public static void Complete(object target) => Array.ForEach(Of(target), tween => tween.Complete());

    private static Tween[] Of(object target) => World.Get<TweenRunner>().Of(target);
}
