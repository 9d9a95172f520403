/*
 * Sends the projectile straight down and, on touching its target tag, reports to AttackWall in
 * place of damaging a monster, without piercing or splitting.
 */
namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A monster's shot, which flies straight down to the wall.</summary>
public class XFightEnemyBullet : XFightBullet
{
    protected override void _OnEnterFlying()
    {
        // Set first, since the base call turns the node to face it.
        MoveDirection = -Vector3.UnitY;
        base._OnEnterFlying();
    }

    protected override void OnHitObj(Node other)
    {
        if (other.Tag == bulletParam.targetTag)
        {
            XFightEvent.AttackWall?.Invoke(bulletParam.owner, Node.Position);
            ApplyHitEffect(Node.Position);
            ChangeState(BulletState.Hit);
        }
    }
}
