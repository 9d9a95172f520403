/*
 * Turns a monster's trait rows into buffs when their moment comes: immunity at set-up,
 * acceleration each second, healing after a hit, splitting at death. The caller names a kind to
 * checkTraits, which passes matching rows to AddTraitsBuff and so to the buff manager. Applying a
 * split buff leads back here, to deathToSplit.
 */
using static Tarnwik.Game.Fight.Units.TraitLayout;

namespace Tarnwik.Game.Fight.Units;

public partial class XFightEnemy
{
    private void checkTraits(TraitsType type)
    {
        for (var i = 0; i < monsterTab?.traitsId.Count; i++)
        {
            if (TraitRow(monsterTab.traitsId[i].Int) is { } trait && trait.traitsType == (int)type)
            {
                AddTraitsBuff(trait);
            }
        }
    }

    private static traitsTable? TraitRow(int traitsId) => DataManager.instance.GetDataById<traitsTable>(traitsId);

    /// <summary>Each kind of trait acts at most once in a life.</summary>
    private void AddTraitsBuff(traitsTable trait)
    {
        var kind = (TraitsType)trait.traitsType;
        var type = XFightBuffMgr.ConvertToBuff(kind);
        // AddBuff records the type, so a chance that failed is tried again at the next check,
        // while one that succeeded is not.
        if (!IsHaveTriggeredBuff(type) && CreateTraitsBuff(type, TraitLayout.Numbers(kind, trait.value)) is { } buff)
        {
            // Needed before the buff is added, because applying a split passes this id to
            // deathToSplit.
            buff.traitsId = trait.id;
            buff.isFllowObjBuffEffect = type != BuffType.DeathSplit;
            buff.buffEffect = trait.traitsEffect.FirstEntry?.Text;
            buff.buffSoundId = trait.traitsSound;
            Fight.buffMgr.AddBuff(this, buff);
        }
    }

    /// <summary>The trait's buff, or null while its condition is not met.</summary>
    private Buff? CreateTraitsBuff(BuffType type, NamedNumbers<TraitsType> v)
    {
        // With a start of 30, a tick of 5 and a full health of 200, healing begins at 60 health or
        // less and gives 10 at each tick. A split has no duration, as its work is done on being
        // applied.
        return type switch
        {
            BuffType.ImmunitytoHeroDamage => Make(v[IgnoredHero], Buff.Endless),
            BuffType.ProbabilityAcceleration
                when born_time >= v[LeastAge] && GameUtil.EventOccurs(v.Int(ChancePercent)) => Make(
                v.Percent(SpeedUpPercent),
                v[SpeedUpSeconds]
            ),
            BuffType.HealthRegeneration when GetHpProgress() <= v.Percent(StartHealthPercent) => Make(
                v.Percent(HealthPercentForEachTick) * FullHp,
                v[HealingSeconds],
                v[SecondsBetweenTicks]
            ),
            BuffType.DeathSplit => Make(0, 0),
            _ => null,
        };

        Buff Make(float value, float duration, float interval = 0) =>
            new(UniqueIntIDGenerator.GenerateUniqueIntID(), type, value, duration, interval);
    }

    /// <summary>A split needs every number of its layout; a missing one spawns nothing.</summary>
    private void deathToSplit(int traitsId)
    {
        if (TraitRow(traitsId)?.value is not { } cell || cell.Count < TraitLayout.Of(TraitsType.DeathSplit).Count)
        {
            return;
        }

        var v = TraitLayout.Numbers(TraitsType.DeathSplit, cell);
        // Parts of its own kind would split again on dying, without end.
        if (v.Int(SplitMonster) == ExcelId)
        {
            FightLog.Error($"monster {ExcelId} death To Split to Id : {traitsId} in {traitsTable.ExcelFile} failed.");
            return;
        }

        Fight.enemyMgr.SpawnSplitEnemys(
            v.Int(SplitMonster),
            Node.Position,
            v.Int(Parts),
            v[SpawnRadius],
            v[ScatterSeconds]
        );
    }
}
