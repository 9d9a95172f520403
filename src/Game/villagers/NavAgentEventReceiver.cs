namespace Tarnwik.Game.Villagers;

/// <summary>Sits beside a figure's animator, and passes its motion call of each frame on.</summary>
public class NavAgentEventReceiver : Component, IAnimatorMotionListener
{
    public Action? Handler { get; set; }

    public void OnAnimatorMove() => Handler?.Invoke();
}
