namespace Tarnwik.Game.Fight.Buffs;

/// <summary>The clock of all buffs: it ticks them, ends them, and holds them while the fight is paused.</summary>
public class XFightBuffMgr : SingletonSceneUniversal<XFightBuffMgr>, IRecycle
{
    private readonly Dictionary<int, Buff> activeBuffs = [];

    /// <summary>In the order added. A removed buff stays here until the end of the next update.</summary>
    private readonly List<Buff> lst_buff = [];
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
            lst_buff.Add(buff);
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
        lst_buff.Clear();
        return true;
    }

    protected override void OnUpdate()
    {
        // By index, because a tick may kill, and a death may add buffs or pause the fight.
        for (var i = 0; i < lst_buff.Count && !isPause; i++)
        {
            CountDown(lst_buff[i]);
        }

        lst_buff.RemoveAll(buff => !activeBuffs.ContainsKey(buff.Id));
    }

    private void onPauseFight(bool value)
    {
        isPause = value;
        foreach (var buff in activeBuffs.Values)
        {
            buff.Pause(value);
        }
    }

    /// <summary>The tick comes first, because the last one falls due at the very end.</summary>
    private void CountDown(Buff buff)
    {
        buff.UpdateTrigger();
        if (!buff.IsActive())
        {
            RemoveBuff(buff.Id);
        }
    }
}
