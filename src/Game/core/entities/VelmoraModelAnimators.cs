/*
 * Swaps the clip set of one animator by number, looking the animator up on creation and again at
 * each switch while it is still missing.
 */
namespace Tarnwik.Game.Core.Entities;

/// <summary>Gives a model the set of clips for what it is being used for.</summary>
public class VelmoraModelAnimators : Component
{
    public Animator? animator;
    public AnimationSet? controllerNPC;
    public AnimationSet? controllerParkour;
    public AnimationSet? controllerWrestling;
    public AnimationSet? controllerDancingling;
    public AnimationSet? controllerWeapon;

    public void FindAnimator() => animator ??= GetInChildren<Animator>();

    /// <param name="animatorType">A <see cref="TarnwikModelAnimatorType"/>; any other value keeps the clips.</param>
    public void SetAnimator(int animatorType)
    {
        FindAnimator();
        if (animator == null)
        {
            return;
        }

        // The pose is reset before the number is looked at, so 0 or 9 also recentres the model
        // while its clips stay.
        animator.Node.LocalPosition = Vector3.Zero;
        animator.Node.LocalRotation = Quaternion.Identity;
        // 3 gives controllerWrestling; a set left unassigned puts null in Clips rather than
        // keeping the old ones.
        animator.Clips = (TarnwikModelAnimatorType)animatorType switch
        {
            TarnwikModelAnimatorType.Villager => controllerNPC,
            TarnwikModelAnimatorType.Parkour => controllerParkour,
            TarnwikModelAnimatorType.Wrestling => controllerWrestling,
            TarnwikModelAnimatorType.Dancing => controllerDancingling,
            TarnwikModelAnimatorType.Weapon => controllerWeapon,
            _ => animator.Clips,
        };
    }

    protected override void OnCreate() => FindAnimator();
}
