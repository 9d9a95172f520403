/*
 * Ties a skill's numbers to names: Layouts lists the names in cell order, and a name's position in
 * the list is the position of its number. A rule reads through Numbers and never mentions a
 * position, so when a cell's order changes, its list here must change with it and the rule can
 * stay. A name that a rule asks for must be in that skill's list, since IndexOf otherwise finds
 * -1. A skill missing from Layouts is treated as having no numbers.
 */
using static Tarnwik.Game.Fight.Skills.skillEnum;

namespace Tarnwik.Game.Fight.Skills;

/// <summary>
/// What each number of a skill's <c>value</c> cell means, in the cell's order. The rules read a number by its name, the
/// content check counts the numbers by these lists, and the fight's docs show them to whoever tunes a skill.
/// </summary>
public static class SkillLayout
{
    /// <summary>
    /// A share of the base attack: 20 adds 20 when the base is 100, whatever other skills have
    /// added.
    /// </summary>
    public const string AttackPercent = "attack %";
    /// <summary>
    /// Signed, and passed to Attenuate: -30 takes 30 off a base of 100, down to the limits kept
    /// there.
    /// </summary>
    public const string AttackChangePercent = "attack % added, below 0 to lower it";
    public const string ProjectilesAdded = "projectiles added";
    public const string ShotsAdded = "shots added";
    public const string PiercingAdded = "monsters pierced added";
    public const string Shards = "shards";
    /// <summary>
    /// Turned into a share before Split gets it: 40 becomes 0.4.
    /// </summary>
    public const string ShardAttackPercent = "shard attack %";
    /// <summary>
    /// Already a share and passed on unchanged: 0.4 here equals 40 under ShardAttackPercent.
    /// </summary>
    public const string ShardAttackShare = "shard attack share";
    public const string ShardScalePercent = "shard size %";
    /// <summary>
    /// The factor itself, so 0.5 halves the size, where ShardScalePercent needs 50.
    /// </summary>
    public const string ShardScale = "shard size";
    /// <summary>
    /// Holds the place of a number that no rule asks for. Dropping it from a list would move the
    /// shard size from fourth place to third, and the rule would read the wrong number.
    /// </summary>
    public const string NotRead = "not read";
    public const string ExplosionDamagePercent = "explosion damage %";
    public const string ExplosionRadius = "explosion radius";
    /// <summary>
    /// Bonuses are summed in explosiveAmplification: 20 and 30 make 0.5.
    /// </summary>
    public const string ExplosionDamageBonusPercent = "explosion damage % added";
    /// <summary>
    /// Bonuses multiply the radius instead: 20 twice makes it 1.44 times as large.
    /// </summary>
    public const string ExplosionRadiusBonusPercent = "explosion radius % added";
    /// <summary>
    /// Of the base attack: 10 with a base of 200 burns for 20.
    /// </summary>
    public const string BurnDamagePercent = "burn damage % for each tick";
    public const string BurnSeconds = "burn seconds";
    public const string SecondsBetweenTicks = "seconds between ticks";
    /// <summary>
    /// Added as a share, 2 as 0.02, to the burn or freeze already on the bullet.
    /// </summary>
    public const string HealthPercentForEachTick = "% of the monster's full health added to each tick";
    /// <summary>
    /// Written as a positive distance; KnockBack negates it, so 2 becomes the vector (0, -2).
    /// </summary>
    public const string KnockbackDistance = "knockback distance";
    /// <summary>
    /// Read as a whole number, since the roll takes 25 rather than 0.25.
    /// </summary>
    public const string StunChancePercent = "stun chance %";
    public const string StunSeconds = "stun seconds";
    /// <summary>
    /// Becomes the value of the slow buff as a share: 30 gives 0.3.
    /// </summary>
    public const string SlowPercent = "slow %";
    public const string SlowSeconds = "slow seconds";
    public const string FreezeSeconds = "freeze seconds";
    public const string SecondExplosionBonusPercent = "second explosion damage % added";
    public const string SecondExplosionDamagePercent = "second explosion damage %, squared: 20 gives 4%";
    public const string SecondExplosionRadius = "second explosion radius";
    /// <summary>
    /// One number used twice: 50 adds 0.5 to the explosion's amplification and half the base attack
    /// to the attack.
    /// </summary>
    public const string AttackAndExplosionBonusPercent = "attack and explosion damage % added";
    /// <summary>
    /// The whole size, not an increase: 100 gives a scale of 1.
    /// </summary>
    public const string ProjectileSizePercent = "projectile size %";
    public const string DeathExplosionDamagePercent = "death explosion damage %";
    public const string DeathExplosionRadius = "death explosion radius";
    public const string DeathExplosionBonusPercent = "death explosion damage % added";
    /// <summary>
    /// Sets the count, where PiercingAdded raises the one already there.
    /// </summary>
    public const string MonstersPierced = "monsters pierced";
    public const string AttackLostPerMonsterPercent = "attack % lost at each monster";
    /// <summary>
    /// The whole factor, unlike KnockbackBonusPercent: 150 here has the effect of 50 there.
    /// </summary>
    public const string KnockbackPercent = "knockback %";
    public const string SkillCastOnHit = "skill cast on a hit";
    public const string StrengthenedIfOne = "1 to strengthen it";
    public const string Rebounds = "rebounds";
    public const string SpeedBonusPercent = "speed % added";
    /// <summary>
    /// Positive to shorten, unlike CooldownChangePercent: 20 here has the effect of -20 there.
    /// </summary>
    public const string CooldownCutPercent = "cooldown % taken off";
    public const string LogSizePercent = "log size %";
    public const string SlowSecondsAdded = "slow seconds added";
    public const string DamageRiseSeconds = "seconds of the damage rise";
    public const string DamageRisePercent = "damage rise %";
    public const string KnockbackBonusPercent = "knockback % added";
    public const string BackupRange = "backup range";
    public const string BackupLogs = "backup logs";
    /// <summary>
    /// One number drives three changes: 50 adds half the base attack, makes the knockback 1.5 times
    /// as strong and enters the averaged log size.
    /// </summary>
    public const string GiantBonusPercent = "attack, log size and knockback % added";
    public const string NovaRadius = "radius";
    /// <summary>
    /// A plain factor, not a percentage, for the inner half of the radius.
    /// </summary>
    public const string CentreDamageFactor = "damage factor in the centre";
    public const string FrostbiteDamagePercent = "frostbite damage % for each tick";
    public const string FrostbiteSeconds = "frostbite seconds";
    public const string NovasAdded = "novas added";
    /// <summary>
    /// Added in seconds, while FreezeBonusPercent multiplies the duration reached so far.
    /// </summary>
    public const string FreezeSecondsAdded = "freeze seconds added";
    public const string ExtraHits = "extra hits";
    public const string FreezeBonusPercent = "freeze seconds % added";
    public const string AreaBonusPercent = "area % added";
    public const string ShardFreezeSeconds = "freeze seconds of the shards";
    public const string ExtraNovas = "extra novas";
    public const string FreezeStrengthBonusPercent = "freeze strength % added";
    public const string Bounces = "bounces";
    public const string BounceRange = "bounce range";
    public const string BouncesAdded = "bounces added";
    public const string ParalysisSeconds = "paralysis seconds";
    /// <summary>
    /// Of the base attack, so earlier attack bonuses do not raise it.
    /// </summary>
    public const string PassedOnDamagePercent = "passed-on damage %";
    /// <summary>
    /// Handed over as a share: 150 gives 1.5.
    /// </summary>
    public const string PassedOnRangePercent = "passed-on range %";
    /// <summary>
    /// Signed: -20 makes the factor 0.8, and 20 makes it 1.2.
    /// </summary>
    public const string CooldownChangePercent = "cooldown % added, below 0 to shorten it";

    /// <summary>
    /// These shared lists must stay above Layouts: static fields are initialised in the order they
    /// are written, so a list placed below would still be null when Layouts takes it.
    /// </summary>
    private static readonly string[] Attack = [AttackPercent];
    /// <summary>
    /// The count comes first here but second in Shots. AddProjectiles and AddShots read by name, so
    /// only these lists have to follow the cells.
    /// </summary>
    private static readonly string[] Projectiles = [ProjectilesAdded, AttackChangePercent];
    private static readonly string[] Shots = [AttackChangePercent, ShotsAdded];
    private static readonly string[] Piercing = [AttackPercent, PiercingAdded];
    /// <summary>
    /// Explode needs both names. A skill with more numbers, such as Fireball, has a list of its own
    /// that includes them.
    /// </summary>
    private static readonly string[] Explosion = [ExplosionDamagePercent, ExplosionRadius];
    private static readonly string[] ExplosionBonus = [ExplosionDamageBonusPercent];
    private static readonly string[] ExplosionSpread = [ExplosionRadiusBonusPercent];
    /// <summary>
    /// Ignite asks for these three by name, though it passes them to the buff in another order,
    /// with the damage last.
    /// </summary>
    private static readonly string[] Burning = [BurnDamagePercent, BurnSeconds, SecondsBetweenTicks];
    private static readonly string[] HotterBurn = [HealthPercentForEachTick];
    private static readonly string[] SharperSecondBlast = [SecondExplosionBonusPercent];
    /// <summary>
    /// Differs from the lists of Scatter and Splash only in the last name, as the size is a plain
    /// factor here.
    /// </summary>
    private static readonly string[] ScaledShards = [Shards, ShardAttackPercent, NotRead, ShardScale];

    /// <summary>
    /// A skill that reads numbers needs an entry here as well as a case in its family's switch.
    /// Several skills may share one list, so changing a shared list changes the layout of all of
    /// them.
    /// </summary>
    private static readonly Dictionary<skillEnum, string[]> Layouts = new()
    {
        [ArcaneAmplification] = Attack,
        [Volley] = Projectiles,
        [RapidFire] = Shots,
        [Scatter] = [Shards, ShardAttackPercent, NotRead, ShardScalePercent],
        [Splash] = [Shards, ShardAttackPercent, NotRead, ShardScalePercent],
        [SecondaryExplosion] = [SecondExplosionDamagePercent, SecondExplosionRadius],
        [SecondaryAmplification] = SharperSecondBlast,
        [ExplosiveMissile] = Explosion,
        [ExplosiveAmplification] = ExplosionBonus,
        [PenetratingMissile] = Piercing,
        [FlameMissile] = Burning,
        [ChargedMissile] = [AttackAndExplosionBonusPercent, CooldownChangePercent, ProjectileSizePercent],
        [ExplosiveSpread] = ExplosionSpread,
        [Fireball] = [ExplosionDamagePercent, ExplosionRadius, KnockbackDistance],
        [FireballImpact] = Attack,
        [FireballExplosion] = ExplosionBonus,
        [VolleyFireball] = Shots,
        [FireSpark] = ScaledShards,
        [FireIgnition] = Burning,
        [IntenseBurn] = HotterBurn,
        [SpreadFire] = [DeathExplosionDamagePercent, DeathExplosionRadius],
        [SpreadFireExplosion] = [DeathExplosionBonusPercent],
        [Blaze] = [PiercingAdded],
        [StunImpact] = [StunChancePercent, StunSeconds],
        [FireBurst] = ExplosionSpread,
        [IceCone] = [MonstersPierced, AttackLostPerMonsterPercent, KnockbackDistance, SlowPercent, SlowSeconds],
        [IceConeAmplification] = Attack,
        [IceConeVolley] = Projectiles,
        [IceConeRapidFire] = Shots,
        [IceConePenetration] = Piercing,
        [ExtremeColdIceCone] = [AttackPercent, FreezeSeconds],
        [IceConeImpact] = [KnockbackPercent, PiercingAdded],
        [IceConeSplit] = ScaledShards,
        [IceShard] = SharperSecondBlast,
        [TriangularIceCone] = [SkillCastOnHit, StrengthenedIfOne],
        [IceConeNova] = [SkillCastOnHit, StrengthenedIfOne],
        [IceConeRebound] = [Rebounds],
        [RollingWood] = [KnockbackDistance, SlowPercent, SlowSeconds],
        [RollingWoodAmplification] = Attack,
        [ContinuousRollingWood] = Projectiles,
        [RollingWoodVolley] = Shots,
        [SwiftRollingWood] = [SpeedBonusPercent, CooldownCutPercent],
        [ExpandingRollingWood] = [LogSizePercent],
        [CripplingWood] = [SlowSecondsAdded],
        [HeavyImpact] = [DamageRiseSeconds, DamageRisePercent],
        [ImpactWood] = [KnockbackBonusPercent, StunChancePercent, StunSeconds],
        [BackupRollingWood] = [BackupRange, BackupLogs],
        [GiantRollingWood] = [GiantBonusPercent],
        [RollingWoodIgnition] = Burning,
        [IntenseBurnWood] = HotterBurn,
        [RollingWoodExplosion] = Explosion,
        [FrostNova] =
        [
            NovaRadius,
            CentreDamageFactor,
            FreezeSeconds,
            FrostbiteDamagePercent,
            FrostbiteSeconds,
            SecondsBetweenTicks,
        ],
        [NovaAmplification] = Attack,
        [ChainFrostburst] = [NovasAdded],
        [ArcticNova] = [AttackPercent, FreezeSecondsAdded],
        [FrostHeart] = [ExtraHits],
        [FlashFreezeHeart] = [FreezeBonusPercent],
        [NovaExpansion] = [AreaBonusPercent],
        [CrystalShatter] = [Shards, ShardAttackShare, NotRead, ShardScale],
        [Frostbite] = [ShardFreezeSeconds],
        [NovaRegeneration] = [AttackChangePercent, ExtraNovas],
        [FrostCrush] = [FreezeStrengthBonusPercent],
        [Frostchill] = [HealthPercentForEachTick],
        [FrostMagicMastery] = [CooldownChangePercent],
        [skillEnum.ChainLightning] = [Bounces, BounceRange],
        [LightningDamageBoost] = Attack,
        [ChainLengthBoost] = [AttackPercent, BouncesAdded],
        [ChainTargetBoost] = [AttackChangePercent, ProjectilesAdded],
        [ChainExplode] = Explosion,
        [ExplodeParalysis] = [ExplosionDamageBonusPercent, ParalysisSeconds],
        [ChainExplodeBoost] = ExplosionSpread,
        [ChainParalysis] = [AttackPercent, ParalysisSeconds],
        [ParalysisTransmit] = [PassedOnDamagePercent, PassedOnRangePercent],
        [LightningBoost] = Attack,
    };

    /// <summary>The names of the skill's numbers in cell order; empty for a skill that reads none.</summary>
    public static IReadOnlyList<string> Of(skillEnum skill) => Layouts.GetValueOrDefault(skill, []);

    /// <summary>The skill's cell, read by the names of its layout.</summary>
    internal static NamedNumbers<skillEnum> Numbers(skillEnum skill, JsonTree cell) =>
        new(skill, Layouts.GetValueOrDefault(skill, []), cell);

    /// <summary>Where the named number lies in the skill's cell; -1 if its layout has no such name.</summary>
    public static int IndexOf(skillEnum skill, string name) =>
        Array.IndexOf(Layouts.GetValueOrDefault(skill, []), name);
}
