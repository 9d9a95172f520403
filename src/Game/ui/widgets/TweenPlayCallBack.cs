/*
 * Starts a group of tweens and a separate delay side by side. The callback hangs on the delay of
 * total_duration alone, so neither the end of the tweens nor Pause or SampleToEnd moves it. Play
 * and PlayReward meet in PlayThenWait, which leaves out the start when isAutoPlay is set. Null
 * entries in the array are skipped.
 */
namespace Tarnwik.Game.UI.Widgets;

/// <summary>Plays a set of tween animations and calls back after a fixed time, whatever their real length.</summary>
public class TweenPlayCallBack : Component
{
    public TweenAnimation?[] animations = [];
    public float total_duration;

    /// <summary>The animations start by themselves, so only the wait is started here.</summary>
    public bool isAutoPlay;

    public TweenAnimation?[] Animations
    {
        get => animations;
        set => animations = value;
    }

    public void Play(Action? callback) => PlayThenWait(reward: false, callback);

    /// <summary>Plays backwards.</summary>
    public void PlayReward(Action? callback) => PlayThenWait(reward: true, callback);

    public void Wait(Action? callback) => UIDelay.After(total_duration, callback);

    public virtual void PlayAllAni(bool reward) => Array.ForEach(animations, reward ? PlayAniReward : PlayAni);

    public virtual void PlayAni(TweenAnimation? animation) => animation.IfExists()?.Restart();

    public virtual void PlayAniReward(TweenAnimation? animation) => animation.IfExists()?.PlayBackwards();

    public void Pause() => Array.ForEach(animations, animation => animation.IfExists()?.Pause());

    public void SampleToEnd() => SampleTweenGroupToEnd(animations);

    public void SampleTweenGroupToEnd(TweenAnimation?[] group) =>
        Array.ForEach(group, animation => animation.IfExists()?.Complete());

    /// <summary>
    /// Pairs by position and stops at the shorter list: with three animations and two targets, the
    /// third animation keeps the target it had. A null animation still uses up its target.
    /// </summary>
    public void SetTargets(IEnumerable<Node> targets)
    {
        foreach (var (animation, target) in animations.Zip(targets))
        {
            animation?.Target = target;
        }
    }

    private void PlayThenWait(bool reward, Action? callback)
    {
        if (!isAutoPlay)
        {
            PlayAllAni(reward);
        }

        Wait(callback);
    }
}
