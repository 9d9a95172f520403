namespace Tarnwik.Game.Story.Effects;

/// <summary>Beside an animator: sets a flag after a random time in one state, or on leaving it.</summary>
public class RandomState : Component, IAnimatorStateListener
{
    /// <summary>The state that it watches.</summary>
    public string state = "";

    // Seconds of real time.
    public float random_min_duration;
    public float random_max_duration;

    /// <summary>The animator's flag that gets <see cref="value"/>.</summary>
    public string param = "";
    public bool value;

    private bool isExcit;

    public void OnStateEnter(Animator animator, string state)
    {
        if (state != this.state)
        {
            return;
        }

        isExcit = false;
        UIDelay.After(Chance.Range(random_min_duration, random_max_duration), () =>
        {
            if (!isExcit)
            {
                animator.IfExists()?.SetFlag(param, value);
            }
        });
    }

    public void OnStateExit(Animator animator, string state)
    {
        if (state == this.state)
        {
            isExcit = true;
            animator.IfExists()?.SetFlag(param, value);
        }
    }
}
