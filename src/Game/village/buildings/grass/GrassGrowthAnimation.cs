namespace Tarnwik.Game.Village.Buildings.Grass;

/// <summary>One plant that grows from a random small size, and from unseen to solid.</summary>
public class GrassGrowthAnimation : Component
{
    public float minRandomTime = 0.2f;
    public float maxRandomTime = 1;
    public float minRandomScale = 0.1f;
    public float maxRandomScale = 1;

    /// <summary>Takes the ranges of its group.</summary>
    public bool Inherit = true;

    [NotAuthored]
    public Action? OnAnimationComplete;

    /// <summary>The full size, taken at the first growth.</summary>
    private Vector3? initScale;

    private SpriteView? spriteRenderer => GetComponent<SpriteView>();

    public void SetRandomTimeRange(float minTime, float maxTime)
    {
        if (Inherit)
        {
            (minRandomTime, maxRandomTime) = (minTime, maxTime);
        }
    }

    public void SetRandomScaleRange(float minScale, float maxScale)
    {
        if (Inherit)
        {
            (minRandomScale, maxRandomScale) = (minScale, maxScale);
        }
    }

    public void SetRandomStartState()
    {
        initScale ??= Node.LocalScale;
        Node.LocalScale = initScale.Value * Chance.Range(minRandomScale, maxRandomScale);
        if (spriteRenderer is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(0);
        }
    }

    public void PlayAnimation()
    {
        if (spriteRenderer is not { } sprite)
        {
            OnAnimationComplete?.Invoke();
            return;
        }

        // An earlier growth must not report its end into this one's count.
        Tweens.Kill(Node);
        Tweens.Kill(sprite);
        SetRandomStartState();
        var seconds = Chance.Range(minRandomTime, maxRandomTime);
        sprite.TweenAlpha(1, seconds);
        Node.TweenScale(initScale!.Value, seconds).OnComplete(() => OnAnimationComplete?.Invoke());
    }

    public void SetEndState()
    {
        Node.LocalScale = initScale ?? Node.LocalScale;
        if (spriteRenderer is { Color.A: 0 } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(1);
        }
    }
}
