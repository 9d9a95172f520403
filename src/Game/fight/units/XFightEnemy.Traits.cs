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
        var type = XFightBuffMgr.ConvertToBuff((TraitsType)trait.traitsType);
        if (!IsHaveTriggeredBuff(type) && CreateTraitsBuff(type, new RowNumbers(trait.value)) is { } buff)
        {
            buff.traitsId = trait.id;
            buff.isFllowObjBuffEffect = type != BuffType.DeathSplit;
            buff.buffEffect = trait.traitsEffect.FirstOrDefault()?.Text;
            buff.buffSoundId = trait.traitsSound;
            Fight.buffMgr.AddBuff(this, buff);
        }
    }

    /// <summary>The trait's buff, or null while its condition is not met.</summary>
    private Buff? CreateTraitsBuff(BuffType type, RowNumbers v)
    {
        return type switch
        {
            // [hero id]
            BuffType.ImmunitytoHeroDamage => Make(v[0], Buff.Endless),

            // [least age, chance %, speed-up %, seconds]
            BuffType.ProbabilityAcceleration when born_time >= v[0] && GameUtil.EventOccurs(v.Int(1)) => Make(
                v.Percent(2),
                v[3]
            ),

            // [health % at which it starts, seconds, interval, health % for each tick]
            BuffType.HealthRegeneration when GetHpProgress() <= v.Percent(0) => Make(v.Percent(3) * FullHp, v[1], v[2]),
            BuffType.DeathSplit => Make(0, 0),
            _ => null,
        };

        Buff Make(float value, float duration, float interval = 0) =>
            new(UniqueIntIDGenerator.GenerateUniqueIntID(), type, value, duration, interval);
    }

    private void deathToSplit(int traitsId)
    {
        if (TraitRow(traitsId)?.value is not [var child, var count, var radius, var seconds, ..])
        {
            return;
        }

        if (child.Int == ExcelId)
        {
            FightLog.Error($"monster {ExcelId} death To Split to Id : {traitsId} in {traitsTable.ExcelFile} failed.");
            return;
        }

        Fight.enemyMgr.SpawnSplitEnemys(child.Int, Node.Position, count.Int, radius.Float, seconds.Float);
    }
}
