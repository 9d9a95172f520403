using System.Collections;

namespace Tarnwik.Game.UI.Widgets;

/// <summary>A hint that fades in while the player drags, and out again a while after the finger lifts.</summary>
public class GameTouchText : Component
{
    /// <summary>Seconds that a fade takes.</summary>
    public float fade_to_show_time = 0.2f;

    /// <summary>Seconds before it fades out.</summary>
    public float fade_to_hold = 1;

    /// <summary>What fades; the graphic on this node, if none is given.</summary>
    public Graphic? maskable;

    private Routine? fade;

    public void OnStartTouchScreenMove(int touchCount) => FadeTween(1, fade_to_show_time, 0);

    public void OnTouchScreenUp(int touchCount) => FadeTween(0, fade_to_show_time, fade_to_hold);

    public void FadeTween(float endAlpha, float duration, float hold)
    {
        fade?.Stop();
        if (maskable.Exists() && duration > 0)
        {
            fade = StartRoutine(Fade(maskable, endAlpha, duration, hold));
        }
    }

    protected override void OnCreate() => maskable ??= GetComponent<Graphic>();

    protected override void OnEnable()
    {
        Subscribe(Subscription.Add);
        maskable?.Color = maskable.Color.WithAlpha(0);
    }

    protected override void OnDisable() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref InputEvent.OnTapScreenMove, OnStartTouchScreenMove);
        on.To(ref InputEvent.OnTapScreenUp, OnTouchScreenUp);
    }

    private static IEnumerator Fade(Graphic graphic, float endAlpha, float duration, float hold)
    {
        yield return Wait.RealSeconds(hold);
        for (var elapsed = Clock.FixedStep; elapsed < duration; elapsed += Clock.FixedStep)
        {
            graphic.Color = graphic.Color.WithAlpha(Maths.Lerp(graphic.Color.A, endAlpha, elapsed / duration));
            yield return Wait.FixedStep;
        }

        graphic.Color = graphic.Color.WithAlpha(endAlpha);
    }
}
