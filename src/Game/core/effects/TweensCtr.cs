namespace Tarnwik.Game.Core.Effects;

/// <summary>Plays several tween animations together, and calls back after a fixed time.</summary>
public class TweensCtr : Component
{
    public TweenAnimation?[]? animations;

    /// <summary>Real seconds until the callback, however long the animations take.</summary>
    public float total_duration;

    /// <summary>The animations start by themselves, so playing only waits.</summary>
    public bool isAutoPlay;

    public TweenAnimation?[]? Animations => animations;
    public float Total_duration => total_duration;

    public void Play(Action? callback = null) => PlayAndWait(isReward: false, callback);

    /// <summary>Plays backwards.</summary>
    public void PlayReward(Action? callback = null) => PlayAndWait(isReward: true, callback);

    public virtual void PlayAllAni(bool isReward)
    {
        foreach (var animation in animations ?? [])
        {
            if (isReward)
            {
                PlayAniReward(animation);
            }
            else
            {
                PlayAni(animation);
            }
        }
    }

    public virtual void PlayAni(TweenAnimation? ani) => ani.IfExists()?.Restart();

    public virtual void PlayAniReward(TweenAnimation? ani) => ani.IfExists()?.PlayBackwards();

    public virtual bool HasOnPlay() => animations?.Any(animation => animation is { IsPlaying: true }) ?? false;

    /// <summary>Has each animation end at the node of the same index.</summary>
    public void SetTargets(IReadOnlyList<Node>? targets)
    {
        foreach (var (animation, target) in (animations ?? []).Zip(targets ?? []))
        {
            animation?.ToNode = target;
        }
    }

    public void Wait(Action? callback) => TimeUtil.AfterRealTime(total_duration, () => callback?.Invoke());

    private void PlayAndWait(bool isReward, Action? callback)
    {
        if (!isAutoPlay)
        {
            PlayAllAni(isReward);
        }

        Wait(callback);
    }
}
