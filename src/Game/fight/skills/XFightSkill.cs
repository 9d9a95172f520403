using System.Collections;

namespace Tarnwik.Game.Fight.Skills;

/// <summary>A volley whose shots are fans of projectiles.</summary>
public class XFightSkill<T> : xFightBaseSkill
    where T : XFightBullet, new()
{
    protected static XFightController Fight => XFightController.instance;

    public override void Init(SkillParam param)
    {
        skillParam = param;
        Fight.StartRoutine(generaByRapidCount());
    }

    /// <summary>Spawns one shot, which leaves when all its projectiles have arrived.</summary>
    protected virtual void generateBullet(int rapidIdx, string address)
    {
        List<T?> lstBullets = [];
        for (var i = 0; i < skillParam.bulletCount; i++)
        {
            var index = i;
            Fight.bulletMgr.SpawnBullet<T>(address, bullet => Receive(bullet, index));
        }

        void Receive(T? bullet, int index)
        {
            Load(bullet, index);
            lstBullets.Add(bullet);
            if (lstBullets.Count == skillParam.bulletCount)
            {
                skillParam.Owner?.OnFire(rapidIdx, false);
                Fire(lstBullets, rapidIdx);
            }
        }
    }

    /// <summary>Gives a projectile its own copy of the volley's record.</summary>
    protected void Load(T? bullet, int index)
    {
        if (bullet != null)
        {
            var param = CloneTemplate();
            param.seekTargetType = skillParam.rapidSubSeekType;
            bullet.iBulletIndex = index;
            bullet.Init(param);
        }
    }

    /// <summary>The projectile's own copy of the volley's record.</summary>
    protected virtual BulletParam CloneTemplate() => skillParam.bulletParam.Clone();

    private IEnumerator generaByRapidCount()
    {
        for (var rapidIdx = 0; rapidIdx < skillParam.rapidCount; rapidIdx++)
        {
            if (skillParam.bulletParam.addressble is { Length: > 0 } address)
            {
                generateBullet(rapidIdx, address);
            }
            else
            {
                skillParam.Owner?.OnFire(rapidIdx, true);
            }

            if (skillParam.rapidCount > 1)
            {
                yield return WaitUnpaused(skillParam.rapidInteval);
            }
        }
    }

    private void Fire(List<T?> lstBullets, int rapidIdx)
    {
        var origin = skillParam.Owner?.GetFirePos() ?? skillParam.bulletParam.initPos;
        var aim = AimAtChosenTarget(origin);
        var atRandom = rapidIdx > 0 && skillParam.rapidSubSeekType == RapidSubSeekType.RandomInAtkRange;
        foreach (var (index, bullet) in lstBullets.Index())
        {
            if (bullet == null)
            {
                continue;
            }

            if (atRandom && Fight.enemyMgr.FindRandonEnemyInRange(origin, skillParam.Owner?.AtkRange ?? 0) is { } enemy)
            {
                aim = BulletParam.GetMoveToTargetDirection(enemy, origin);
            }

            bullet.MoveDirection = atRandom ? aim : GameUtil.RotateVector(aim, Vector3.UnitZ, FanAngle(index));
            bullet.ChangeState(BulletState.Flying);
        }
    }

    /// <summary>A target that has gone back to its pool since the first shot is nowhere on the field.</summary>
    private Vector3 AimAtChosenTarget(Vector3 origin) =>
        BulletParam.GetMoveToTargetDirection(
            skillParam.bulletParam.preTarget is { IsLive: true } target ? target : null,
            origin
        );

    /// <summary>Straight on, then ever wider to the left and to the right.</summary>
    private float FanAngle(int index) => skillParam.funAngle / 2 * (index % 2 == 1 ? index + 1 : -index);
}
