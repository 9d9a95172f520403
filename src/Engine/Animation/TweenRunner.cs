/*
 * Holds each tween from its constructor until Tween.Kill removes it, and advances them in the
 * Animation phase. Add and Remove must keep the set and the lists by target in step.
 */
namespace Tarnwik.Engine.Animation;

/// <summary>Advances the world's tweens and finds them by target.</summary>
internal sealed class TweenRunner
{
    private readonly OrderedSet<Tween> tweens = new();
    private readonly Dictionary<object, List<Tween>> byTarget = new(ReferenceEqualityComparer.Instance);

    public TweenRunner() => World.AddStep(FramePhase.Animation, () => tweens.ForEach(static tween => tween.Advance()));

    public int Count => tweens.Count;

    public void Add(Tween tween)
    {
        tweens.Add(tween);
        if (tween.Target is { } target && !byTarget.TryAdd(target, [tween]))
        {
            byTarget[target].Add(tween);
        }
    }

    public void Remove(Tween tween)
    {
        tweens.Remove(tween);
        // An emptied list is dropped, so its target isn't kept in memory.
        if (tween.Target is { } target && byTarget[target].Remove(tween) && byTarget[target].Count == 0)
        {
            byTarget.Remove(target);
        }
    }

    /// <summary>
    /// Returns a copy, because killing a tween changes the list while the caller loops.
    /// </summary>
    public Tween[] Of(object target) => byTarget.TryGetValue(target, out var found) ? [.. found] : [];
}
