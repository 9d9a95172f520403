namespace Tarnwik.Game.UI.Panels;

// The opening and closing animation, and the hints that point at a control.
public partial class UIBasePanel
{
    /// <summary>Plays <see cref="PopubAnimations"/> when opening.</summary>
    public bool IsUsePopub;

    /// <summary>Also plays them backwards when closing.</summary>
    public bool IsPlayPopubBack;
    public TweenAnimation?[]? PopubAnimations;

    private bool isAnimating;

    private List<TweenAnimation> Animations =>
        [.. (PopubAnimations ?? []).OfType<TweenAnimation>().Where(animation => animation.Exists())];

    public virtual void PlayPopAni(Action? callback) =>
        Animate(
            animation => animation.OnComplete,
            animation => animation.Restart(),
            () =>
            {
                SettleGraphics();
                callback?.Invoke();
            }
        );

    public virtual void PlayBackwardsPopAni(Action? callback) =>
        Animate(animation => animation.OnRewind, animation => animation.PlayBackwards(), callback);

    /// <summary>Switches every control on or off, except those marked with a <see cref="UIBaseMask"/>.</summary>
    public virtual void SetInteractivity(bool value)
    {
        foreach (var control in GetAllInChildren<Selectable>(includeInactive: true))
        {
            if (control.GetComponent<UIBaseMask>() == null)
            {
                control.Interactable = value;
            }
        }
    }

    /// <summary>Shows the named node for as long as its animation plays.</summary>
    public virtual void PlayFocusTipTween(string? name)
    {
        if (FindHint(name) is { } hint)
        {
            hint.Node.SetActive(true);
            hint.Restart();
            hint.OnComplete.Clear();
            hint.OnComplete.Add(() => hint.Node.SetActive(false));
        }
    }

    public virtual void PlayFocusTipTween2(string? name) => FindHint(name)?.Restart();

    private TweenAnimation? FindHint(string? name) =>
        Node.SelfAndDescendants().FirstOrDefault(node => node.Name == name)?.GetComponent<TweenAnimation>();

    private void Animate(Func<TweenAnimation, Signal> endOf, Action<TweenAnimation> play, Action? callback)
    {
        var animations = Animations;
        var unfinished = animations.Count;
        if (unfinished == 0)
        {
            callback?.Invoke();
            return;
        }

        isAnimating = true;
        SetInteractivity(false);
        foreach (var animation in animations)
        {
            ForgetEnds(animation);
            endOf(animation).Add(CountEnd);
            play(animation);

            // Panels open and close while the game's time stands still.
            animation.Tween?.InRealTime();
        }

        void CountEnd()
        {
            if (--unfinished == 0)
            {
                StopPopAni();
                callback?.Invoke();
            }
        }
    }

    /// <summary>An animation that is cut short must not finish opening a view that has gone back to the pool.</summary>
    private void StopPopAni()
    {
        if (isAnimating)
        {
            isAnimating = false;
            Animations.ForEach(ForgetEnds);
            SetInteractivity(true);
        }
    }

    /// <summary>
    /// The panel stands still once it has popped up: its pictures hide the scene under them from the next frame, not
    /// only once they have stood still for a while, so that what moves under them is not drawn again.
    /// </summary>
    private void SettleGraphics()
    {
        foreach (var graphic in GetAllInChildren<Graphic>())
        {
            graphic.Settle();
        }
    }

    private static void ForgetEnds(TweenAnimation animation)
    {
        animation.OnComplete.Clear();
        animation.OnRewind.Clear();
    }
}
