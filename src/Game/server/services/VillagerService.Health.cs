/*
 * Carries a villager through illness: goToHospital marks the way there, inHospital the bed, and
 * healingVillager then gathers points each second until concludeTreatment rolls for a cure. A hero
 * in the hospital can add points in between. The three ways to leave the village share moveOut,
 * and villagers are looked up with find from the other half of the class.
 */
namespace Tarnwik.Game.Server.Services;

public partial class VillagerService
{
    public void sick(int villagerId) => find(villagerId)?.sick();

    public void goToHospital(int villagerId)
    {
        if (find(villagerId) is not { } villager)
        {
            return;
        }

        villager.VModel.IsGotoHospital = true;
        villager.save();
    }

    public void inHospital(int villagerId)
    {
        if (find(villagerId) is not { } villager)
        {
            return;
        }

        // Both flags change together, so a villager in bed no longer counts as on the way.
        villager.VModel.InHospital = true;
        villager.VModel.IsGotoHospital = false;
        villager.save();
    }

    /// <summary>One second in a hospital bed. With enough points gathered, the treatment succeeds or fails.</summary>
    public void healingVillager(VillagerObj v)
    {
        // The check precedes the adding, so the roll comes one call after the total is reached:
        // with a total of 100 and 10 points a second from 0, ten calls fill it and the eleventh
        // decides.
        if (v.VModel.RecoveryValue >= v.getSickRecoveryTotalValue())
        {
            concludeTreatment(v);
        }

        v.addRecovery(MathUtils.getRecoveryValuePerSecond());
    }

    public void heroHealingVillager(int villagerId)
    {
        if (find(villagerId) is not { } villager)
        {
            Log.Error($"Cannot find VillagerObj ,please check!id={villagerId}");
        }
        else if (findDoctor() is { } doctor)
        {
            var bonus = doctor.getHeroAdd().value;
            // The cast cuts off the fraction: a bonus of 7.9 adds 7 points.
            villager.addRecovery((int)bonus);
            TipUtils.log($"医院英雄治疗，加成value={bonus},heroId={doctor.Id()},villagerId={villagerId}");
        }
    }

    /// <summary>
    /// Position and bed are freed before the villager's own ending runs; an unknown id does
    /// nothing.
    /// </summary>
    public void die(int villagerId) => moveOut(villagerId)?.die();

    public void wizened(int villagerId) => moveOut(villagerId)?.wizened();

    public void escape(int villagerId) => moveOut(villagerId)?.escape();

    /// <summary>For developers: logs how a number of treatments would turn out.</summary>
    public void gmhealingVillager(int num)
    {
        var rate = Current.Scene.getHospitalHealRate();
        // Only rolls against the current rate, so no villager changes. Max turns a negative number
        // into zero rolls, where Range would throw.
        var cured = Enumerable.Range(0, Math.Max(0, num)).Count(_ => rate >= rollTreatment());
        TipUtils.logError($"治疗{num}次,成功{cured}次,失败{num - cured},治疗概率{rate}");
    }

    private static float rollTreatment() => Chance.Range(0f, 1f);

    private static void concludeTreatment(VillagerObj villager)
    {
        var rate = Current.Scene.getHospitalHealRate();
        var roll = rollTreatment();
        // A rate of 0.7 cures on a roll of 0.65 and fails on 0.8.
        if (rate >= roll)
        {
            villager.recovery();
            TipUtils.log($"村民id{villager.Id}治疗成功,治疗概率为{rate},随机值为{roll}");
            return;
        }

        // After a failure the points are gathered again from zero.
        villager.VModel.RecoveryValue = 0;
        TipUtils.log($"村民id{villager.Id}治疗失败,治疗概率为{rate},随机值为{roll}");
        // The sickness worsens only while the table has a next level, so SickLevel never points
        // past the last row.
        if (DataManager.instance.GetDataById<SicknessTable>(villager.VModel.SickLevel + 1) is not null)
        {
            villager.VModel.SickLevel++;
        }
    }

    /// <summary>
    /// The hospital's building id determines the hero. Each null result has been logged here, so
    /// the caller stays silent.
    /// </summary>
    private static HeroObj? findDoctor()
    {
        if (Current.Scene.getHospitalBuildingObj() is not { } hospital)
        {
            Log.Error("Cannot find HospitalBuildingObj ,please check!");
            return null;
        }

        var heroId = StaticUtils.getHeroIdFromBuilding(hospital.BuildingId());
        var doctor = Current.Game.getHero(heroId);
        if (doctor is null)
        {
            Log.Error($"Cannot find HeroObj ,please check! heroId={heroId}");
        }

        return doctor;
    }

    /// <summary>Frees the villager's work position and bed.</summary>
    private static VillagerObj? moveOut(int villagerId)
    {
        var villager = find(villagerId);
        villager?.getWorkplace()?.removeVillager(villager);
        villager?.getHotel()?.removeVillager(villager);
        return villager;
    }
}
