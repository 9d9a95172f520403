namespace Tarnwik.Engine.Animation;

/// <summary>A component beside an animator that is called once a frame, after the animator has moved its figure.</summary>
public interface IAnimatorMotionListener
{
    void OnAnimatorMove();
}

/// <summary>A component beside an animator that hears when a state begins and ends.</summary>
public interface IAnimatorStateListener
{
    void OnStateEnter(Animator animator, string state);

    void OnStateExit(Animator animator, string state);
}
