using System.Collections;
using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Counts down the time that is left for a response.</summary>
public class ResponseTimer : Component
{
    /// <summary>A filled image.</summary>
    public Image? Bar { get; set; }

    public virtual void StartCountdown(float seconds, Action onTimeout)
    {
        StopAllRoutines();
        StartRoutine(CountDown(seconds, onTimeout));
    }

    /// <param name="share">From 1 down to 0.</param>
    public virtual void UpdateTimeLeft(float share) => Bar?.FillAmount = share;

    private IEnumerator CountDown(float seconds, Action onTimeout)
    {
        for (var left = seconds; left > 0; left -= Clock.RealDeltaTime)
        {
            UpdateTimeLeft(left / seconds);
            yield return null;
        }

        onTimeout();
    }
}
