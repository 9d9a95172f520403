using System.Collections;

namespace Tarnwik.Game.Core.Effects;

/// <summary>Tints everything that a node draws, except its shadows: for a blink, or for day and night.</summary>
public class BlinkMaterials : Component
{
    private const float UntilStopped = -1;
    private const float BlinkFillPhase = 0.5f;

    public Color blinkingColor = Color.Red;

    /// <summary>Seconds that a blink lasts; -1 blinks until stopped.</summary>
    public float blinkTime = 0.3f;

    /// <summary>Seconds of each tinted and each untinted phase.</summary>
    public float blinkInterval = 0.02f;

    private List<Renderer>? allRenderers;
    private float cur_time;

    private List<Renderer> Renderers =>
        allRenderers ??= [.. GetAllInChildren<Renderer>(includeInactive: true).Where(IsTinted)];

    /// <summary>Looks for renderers afresh, after the node has gained some.</summary>
    public void FindRenders()
    {
        allRenderers = null;
        findRenders();
    }

    public virtual void findRenders() => Renderers.RemoveAll(renderer => !IsTinted(renderer));

    public virtual void StartBlinking()
    {
        if (!IsLive)
        {
            return;
        }

        // A blink under way goes on beside the new one, and both count the same time, begun again from naught.
        cur_time = 0;
        findRenders();
        StartRoutine(Blink());
    }

    /// <summary>Stops blinks and fades, and takes the tint off.</summary>
    public virtual void StopBlinking()
    {
        if (allRenderers == null)
        {
            return;
        }

        StopAllRoutines();
        SetColor(Color.White, 0);
    }

    /// <summary>Stops blinks and fades where they are.</summary>
    public virtual void StopFade() => StopAllRoutines();

    public virtual void TweeDayNightColor(
        Color colorNomalFrom,
        Color colorNomalTo,
        Color colorSkeletonFrom,
        Color colorSkeletonTo,
        float fillPahse,
        float duration
    )
    {
        StopFade();
        Run(FadeColor(colorNomalFrom, colorNomalTo, colorSkeletonFrom, colorSkeletonTo, fillPahse, duration));
    }

    public virtual void TweeDayNightAlpha(float alphaFrom, float alphaTo, float duration)
    {
        StopFade();
        Run(FadeAlpha(alphaFrom, alphaTo, duration));
    }

    /// <param name="fillPahse">How much of the colour a part with a fill material takes.</param>
    public virtual void SetColor(Color color, float fillPahse)
    {
        foreach (var renderer in Renderers)
        {
            Tint(renderer, color, color, fillPahse);
        }
    }

    /// <summary>Parts with a fill material take <paramref name="colorSkeleton"/>, all others the normal colour.</summary>
    public virtual void SetDayNightColor(Color colorNomal, Color colorSkeleton, float fillPahse)
    {
        foreach (var renderer in Renderers)
        {
            if (renderer is SpriteView || renderer.Node.ActiveInHierarchy)
            {
                Tint(renderer, colorNomal, colorSkeleton, fillPahse);
            }
        }
    }

    public virtual void SetDayNightAlpha(float alpha)
    {
        foreach (var renderer in Renderers)
        {
            if (renderer is SpriteView && renderer.Node.ActiveInHierarchy)
            {
                renderer.Color = renderer.Color.WithAlpha(alpha);
            }
        }
    }

    public virtual void SetVertexColor(Renderer renderer, Color color) =>
        renderer.OwnMaterial.SetColor(Material.MainColor, color);

    protected override void OnCreate() => findRenders();

    protected override void OnEnable() => SetColor(Color.White, 0);

    protected virtual IEnumerator Blink()
    {
        while (cur_time < blinkTime || blinkTime == UntilStopped)
        {
            SetColor(blinkingColor, BlinkFillPhase);
            yield return Wait.Seconds(blinkInterval);
            SetColor(Color.White, 0);
            yield return Wait.Seconds(blinkInterval);
            cur_time += 2 * blinkInterval;
        }
        SetColor(Color.White, 0);
    }

    protected virtual IEnumerator FadeColor(
        Color colorNomalFrom,
        Color colorNomalTo,
        Color colorSkeletonFrom,
        Color colorSkeletonTo,
        float fillPahse,
        float duration
    ) =>
        Fade(duration, share =>
            SetDayNightColor(
                Color.Lerp(colorNomalFrom, colorNomalTo, share),
                Color.Lerp(colorSkeletonFrom, colorSkeletonTo, share),
                fillPahse
            )
        );

    protected virtual IEnumerator FadeAlpha(float alphaFrom, float alphaTo, float duration) =>
        Fade(duration, share => SetDayNightAlpha(float.Lerp(alphaFrom, alphaTo, share)));

    private static IEnumerator Fade(float duration, Action<float> apply)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            apply(elapsed / duration);
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        apply(1);
    }

    private static bool IsTinted(Renderer renderer) => renderer.Exists() && !renderer.Node.Name.Contains("shadow");

    /// <summary>An inactive node runs no routines and shows nothing, so there is nothing to fade.</summary>
    private void Run(IEnumerator fade)
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(fade);
        }
    }

    private void Tint(Renderer renderer, Color color, Color fillColor, float fillPhase)
    {
        if (renderer is SpriteView)
        {
            renderer.Color = color;
        }
        else if (renderer.Material is { Kind: MaterialKind.Fill })
        {
            renderer.OwnMaterial.SetColor(Material.FillColor, fillColor);
            renderer.OwnMaterial.SetFloat(Material.FillPhase, fillPhase);
        }
        else
        {
            SetVertexColor(renderer, color);
        }
    }
}
