using System.Collections;

namespace Tarnwik.Game.Fight.Buffs;

/// <summary>The clock of all buffs: it ticks them, ends them, and holds them while the fight is paused.</summary>
public class XFightBuffMgr : SingletonSceneUniversal<XFightBuffMgr>, IRecycle
{
    private readonly Dictionary<int, Buff> activeBuffs = [];
    private bool isPause;

    public static BuffType ConvertToBuff(TraitsType trait) =>
        trait switch
        {
            TraitsType.DeathSplit => BuffType.DeathSplit,
            TraitsType.ProbabilityAcceleration => BuffType.ProbabilityAcceleration,
            TraitsType.HealthRegeneration => BuffType.HealthRegeneration,
            TraitsType.ImmunitytoHeroDamage => BuffType.ImmunitytoHeroDamage,
            _ => BuffType.None,
        };

    public void RegisterDelegate()
    {
        isPause = false;
        XFightEvent.PauseFight += onPauseFight;
    }

    public void UnRegisterDelegate() => XFightEvent.PauseFight -= onPauseFight;

    public void Pause() => onPauseFight(true);

    public void Resume() => onPauseFight(false);

    public Buff? GetBuff(int buffId) => activeBuffs.GetValueOrDefault(buffId);

    /// <summary>Starts a buff's countdown and offers it to the role, which may refuse it.</summary>
    public void AddBuff(XFightObj? role, Buff? buff)
    {
        if (buff == null)
        {
            return;
        }

        var isNew = !activeBuffs.ContainsKey(buff.Id);
        activeBuffs[buff.Id] = buff;
        if (isNew)
        {
            buff.Pause(isPause);
            StartRoutine(CountDown(buff));
        }

        buff.fightObj = role ?? buff.fightObj;
        role?.AddBuff(buff);
    }

    public void RemoveBuff(int buffId)
    {
        if (activeBuffs.Remove(buffId, out var buff))
        {
            buff.fightObj?.RemoveBuff(buff);
            buff.fightObj = null;
        }
    }

    /// <summary>Forgets every buff without telling the roles, which are about to be recycled themselves.</summary>
    public bool OnRecycle()
    {
        activeBuffs.Clear();
        StopAllRoutines();
        return true;
    }

    private void onPauseFight(bool value)
    {
        isPause = value;
        foreach (var buff in activeBuffs.Values)
        {
            buff.Pause(value);
        }
    }

    private IEnumerator CountDown(Buff buff)
    {
        while (isPause || (buff.IsActive() && activeBuffs.ContainsKey(buff.Id)))
        {
            if (!isPause)
            {
                buff.UpdateTrigger();
            }

            yield return null;
        }

        // The last tick falls due at the very end, and is still delivered.
        yield return null;
        buff.UpdateTrigger();
        RemoveBuff(buff.Id);
    }
}
