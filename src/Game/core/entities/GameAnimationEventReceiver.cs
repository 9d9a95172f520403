/*
 * Passes animation events on to callbacks that other code assigns; an event whose callback is null
 * is dropped.
 */
namespace Tarnwik.Game.Core.Entities;

/// <summary>Stands beside an animator, which calls these methods by the names of its clips' events.</summary>
public class GameAnimationEventReceiver : Component
{
    /// <summary>
    /// Assigning with = replaces earlier listeners, while += keeps them.
    /// </summary>
    public Action? OnHit;
    public Action? OnAtcEnd;
    public Action? OnParkourSound;
    public Action? OnP_Dust001;
    public Action? OnP_Dust002;
    public Action? OnP_Dust003;
    public Action? OnP_Dust004;

    /// <summary>
    /// Both feet raise the same callback, so a listener cannot tell left from right.
    /// </summary>
    public void leftFootSoundEvent() => OnParkourSound?.Invoke();

    public void rightFootSoundEvent() => OnParkourSound?.Invoke();

    public void Hit() => OnHit?.Invoke();

    public void AnimEnd() => OnAtcEnd?.Invoke();

    public void P_Dust001() => OnP_Dust001?.Invoke();

    public void P_Dust002() => OnP_Dust002?.Invoke();

    public void P_Dust003() => OnP_Dust003?.Invoke();

    public void P_Dust004() => OnP_Dust004?.Invoke();
}
