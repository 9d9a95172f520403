/*
 * Sends the logs of a shot out two seconds apart, where the base class gathers all projectiles and
 * fires them as a fan. Each log has its own routine, which waits, spawns the log and lets
 * FireBullet load and release it.
 */
using System.Collections;

namespace Tarnwik.Game.Fight.Skills;

/// <summary>A volley of logs, which roll out one after the other.</summary>
public class XFightWoodSkill<T> : XFightSkill<T>
    where T : XFightWood, new()
{
    private const float SecondsBetweenLogs = 2;

    private WoodBulletParam Template => (WoodBulletParam)skillParam.bulletParam;

    /// <summary>A plain copy would forget the joints.</summary>
    protected override BulletParam CloneTemplate() => Template.Clone();

    protected override void generateBullet(int rapidIdx, string address)
    {
        for (var index = 0; index < skillParam.bulletCount; index++)
        {
            Fight.bulletMgr.StartRoutine(RollLater(rapidIdx, index, address));
        }
    }

    private IEnumerator RollLater(int rapidIdx, int index, string address)
    {
        // Log 0 does not wait; log 3 waits 6 seconds of unpaused time.
        yield return WaitUnpaused(index * SecondsBetweenLogs);
        Fight.bulletMgr.SpawnBullet<T>(address, log => FireBullet(log, rapidIdx, index));
    }

    private void FireBullet(T? log, int rapidIdx, int index)
    {
        Load(log, index);
        log?.AttachJoints(Template);
        log?.ChangeState(BulletState.Flying);
        // One report for each shot, though its logs leave at different times.
        if (index == 0)
        {
            skillParam.Owner?.OnFire(rapidIdx, false);
        }
    }
}
