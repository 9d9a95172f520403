/*
 * Takes a monster from a hit to its removal. Damaged refuses immune heroes, corrects the amount,
 * lowers the health and shows the number. Once no health is left, LoseHealth calls OnDie, which
 * lets the monster explode or split and then removes it through Disapper, at once or after the
 * death animation. The isDead flag, shared with the rest of the class, closes it to further damage
 * and healing.
 */
namespace Tarnwik.Game.Fight.Units;

public partial class XFightEnemy
{
    private const string DieEffect = "Die_01_01";
    private const string BossDieEffect = "Die_01_02";
    private const string ExplosionEffect = "Die_explosion";

    public void BeDamaged(BulletParam? bulletParam, float damage, DamageType type) =>
        Damaged(bulletParam?.owner, damage, type);

    public void BeDamaged(BulletParam bulletParam, DamageType type) => BeDamaged(bulletParam, bulletParam.attack, type);

    public void Damaged(XFightRole? atker, float damage, DamageType type)
    {
        // Hits can still arrive during the death animation; without this, OnDie would run again
        // and the death be counted twice.
        if (isDead)
        {
            return;
        }

        // Read now: a monster that splits is back in its pool before the number is shown.
        var position = Node.Position;
        if (IsImmuneByHero(atker))
        {
            GameEvent.OnTipBuffImmune?.Invoke(position, "");
        }
        else if (damage > 0)
        {
            var dealt = CorrectDamage(atker, damage, out var isCritical);
            // The attacker is credited with the full blow, even beyond the health left: 30 dealt
            // to a monster with 10 counts as 30.
            atker?.totalDamage += dealt;
            LoseHealth(dealt);
            ShowDamage(position, dealt, type, isCritical);
        }
    }

    public void BeCured(float value)
    {
        if (!isDead)
        {
            SetHealth(Math.Min(Hp + value, FullHp));
        }
    }

    public bool IsImmuneByHero(XFightRole? atker) => atker is XFightHero && immunityHeros.Contains(atker.ExcelId);

    /// <summary>The share of extra damage that a hero deals to it; negative when it resists that hero.</summary>
    public float GetWeakPointCorrectFromHero(int heroId) =>
        percentValue(monsterTab?.weakPoint.FirstOrDefault(pair => pair[0].Int == heroId)?[1].Float ?? 0);

    private static void ShowDamage(Vector3 position, float damage, DamageType type, bool isCritical)
    {
        if (damage > 0)
        {
            var hitTip = isCritical ? GameEvent.OnBloodTipCritical : GameEvent.OnBloodTip;
            (type == DamageType.Debuff ? GameEvent.OnBloodTipBuff : hitTip)?.Invoke(position, $"-{(int)damage}");
        }
    }

    /// <summary>
    /// The factors multiply. With 100 damage, a weak point of 20 and a DamageIncrease of 0.5 it is
    /// 100 * 1.2 * 1.5 = 180, and a critical hit with CriticalDamage 2 makes 360. Without a hero as
    /// attacker, as with the ticks from UpdateBuff, only DamageIncrease counts.
    /// </summary>
    private float CorrectDamage(XFightRole? atker, float damage, out bool isCritical)
    {
        var hero = atker as XFightHero;
        damage *= 1 + (hero == null ? 0 : GetWeakPointCorrectFromHero(hero.ExcelId));
        damage *= 1 + (getBuff(BuffType.DamageIncrease)?.Value ?? 0);
        isCritical = hero is { CriticalRate: not 0 } && GameUtil.EventOccurs((int)(hero.CriticalRate * 100));
        return isCritical ? damage * hero!.CriticalDamage : damage;
    }

    private void SetHealth(float value)
    {
        Hp = value;
        fightHeadBar?.UpdataHp(GetHpProgress(), true);
    }

    private void LoseHealth(float amount)
    {
        SetHealth(Hp - amount);
        if (Hp <= 0)
        {
            OnDie();
            return;
        }

        PlayBlink();
        // Checked after each hit survived, since this trait waits for health to fall to its
        // threshold.
        checkTraits(TraitsType.HealthRegeneration);
    }

    /// <summary>A burning monster may explode, and then it does not split.</summary>
    private void OnDie()
    {
        // A knock-back that ended later would switch the collider on again.
        Tweens.Kill(Node);
        SetThrown(true);
        AutoFire = false;
        if (getBuff(BuffType.Ignite) is { deathExplosion: true } burn)
        {
            // With a damage of 50 and an amp of 0.2 the blast deals 60, credited to the sender of
            // the burn.
            Explosion(burn.sender, burn.deathsionDamage * (1 + burn.deathsionDamageAmp), burn.deathsionSize);
        }
        else
        {
            checkTraits(TraitsType.DeathSplit);
        }

        // Set before PlayDeath, as UpdataAnimationSpeed ignores slowing and holding only for the
        // dead; a frozen monster's death animation would otherwise stand still.
        isDead = true;
        if (IsHaveBuff(BuffType.DeathSplit))
        {
            Disapper();
        }
        else
        {
            PlayDeath();
        }
    }

    private void Explosion(XFightRole? atker, float attack, float explosiveSize)
    {
        XFightEvent.DrawCircle?.Invoke(Node.Position, 1);
        Fight.bulletMgr.SpawnEffect(
            new effectParam(ExplosionEffect, GetPosition(), sortingOrder) { scale = explosiveSize }
        );
        foreach (var enemy in Fight.enemyMgr.GetEnemiesInExplosiveRange(Node.Position.XY(), explosiveSize))
        {
            // A burning monster killed here may explode in turn, inside this call.
            enemy.Damaged(atker, attack, DamageType.Debuff);
        }
    }

    private void PlayDeath()
    {
        var effect = monsterType == MonsterType.Boss ? BossDieEffect : DieEffect;
        Fight.bulletMgr.SpawnEffect(new effectParam(effect, Node.Position, sortingOrder));
        PlaySound(monsterTab!.dieSound);
        lst_buff_value.ForEach(RecycleBuffEffect);
        UpdataAnimationSpeed();
        PlayAnimation(XFightSetting.ANIMATION_ENERMY_DIE, onPlayCallBack: Disapper);
    }

    private void Disapper()
    {
        XFightData.instance.OnMonsterDead(WaveIdx, ExcelId);
        XFightData.instance.CheckDeadEvent(ExcelId);
        PlayAnimation(XFightSetting.ANIMATION_ENERMY_MOVE);
        XFightEvent.RecycleEnemy?.Invoke(this);
        OnRecycle();
    }
}
