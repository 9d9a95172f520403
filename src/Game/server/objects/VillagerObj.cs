/*
 * Wraps a villager's saved row and moves it on by one world second at a time. onSecond checks for
 * new sickness at intervals, counts how long the villager has suffered, ends its stay when that
 * count runs out, and then changes satiety, vigour and warmth. Changes of status go through
 * setStatus, which keeps the scene's set of sick villagers right. Gradual changes are queued for
 * the scene's batched save, while events such as falling sick are written at once. A villager that
 * has ended loses its database row immediately but stays in the scene until expireDeleteTime.
 */
namespace Tarnwik.Game.Server.Objects;

/// <summary>One villager's needs, sickness and end.</summary>
public class VillagerObj(VillagerTable villager, VillagerModel model) : ObjBase
{
    private const int SecondsPerStatusCheck = 12;

    public readonly VillagerTable Villager = villager;
    public readonly VillagerModel VModel = model;
    public readonly int Id = model.Id;

    /// <summary>Set once the villager has died or left; the scene keeps it a little longer, without ticking it.</summary>
    public bool delete;
    /// <summary>
    /// In ticks, set by end; the scene moves it back together with the clock, or the villager would
    /// linger.
    /// </summary>
    public long expireDeleteTime;

    private int tick;

    /// <summary>A newcomer, saved at once.</summary>
    public VillagerObj(VillagerTable villager)
        : this(villager, newRow(villager)) => DBManager.Instance.Insert(VModel);

    public EState Status() => VModel.Status;

    public bool isSick() => Status() == EState.E_Sick;

    public bool isEscape() => Status() == EState.E_Escape;

    /// <summary>
    /// Means that it has a workplace, at whatever hour; isInWorking is the one that looks at the
    /// clock. A BuildingId of 0 stands for no workplace.
    /// </summary>
    public bool isWorking() => VModel.BuildingId != 0;

    public bool isIdle() => !isWorking();

    public bool isHungry() => MathUtils.isHungry(VModel.Satiety);

    public bool isTired() => MathUtils.isTired(VModel.Vigor);

    /// <summary>Whether it is in a state that ends its life in the village if it lasts.</summary>
    public bool isSuffering() => isSick() || isHungry() || isTired();

    public double getWarm() => VModel.Warm;

    public double getSatiety() => VModel.Satiety;

    public double getVigor() => VModel.Vigor;

    public double getSpeed() => VModel.Speed;

    public bool isInWorking() => MathUtils.isInWorkingTime(this, Timer.GetGameHour());

    public bool isWorkingOverTime() => MathUtils.isInWorkingOverTime(this, Timer.GetGameHour());

    public bool isSleepingTime() => !isWorkingOverTime();

    public bool isDeleteExpire() => Current.Time >= expireDeleteTime;

    public int getSickRecoveryTotalValue() => MathUtils.getSickRecoveryTotalValue(VModel.SickLevel);

    public BuildingObj? getWorkplace() => Current.Scene.findBuilding(VModel.BuildingId);

    public BuildingObj? getHotel() => Current.Scene.findBuilding(VModel.HotelID);

    public override void onSecond()
    {
        // The check runs on every 12th call. The counter lives in memory only, so it starts from 0
        // when the object is built.
        if (++tick >= SecondsPerStatusCheck)
        {
            tick = 0;
            checkStatus();
        }

        // Sickness, hunger and tiredness share one counter: a hungry villager that falls sick goes
        // on from the seconds already counted, and a second without any of the three sets it back
        // to 0.
        if (isSuffering())
        {
            SickTickCountdown();
        }
        else
        {
            ResetSickTick();
        }

        if (MathUtils.sickTickOver(this))
        {
            succumb();
        }

        MathUtils.modVillagerSatietyPerSecond(this);
        MathUtils.modVillagerVigorPerSecond(this);
        // In hospital, healing takes the place of the drift, so the surroundings neither cool nor
        // warm the patient here.
        if (VModel.InHospital)
        {
            VillagerService.Instance.healingVillager(this);
        }
        else
        {
            driftWarmth();
        }

        Current.Scene.asynchronSaveItem(VModel);
    }

    public void SickTickCountdown() => VModel.SickTick++;

    public void ResetSickTick() => VModel.SickTick = 0;

    /// <returns>Whether there was room for any.</returns>
    public bool restoreVigor(double amount) => restore(VModel.Vigor, amount, value => VModel.Vigor = value);

    /// <returns>Whether there was room for any.</returns>
    public bool restoreSatiety(double amount) => restore(VModel.Satiety, amount, value => VModel.Satiety = value);

    /// <summary>
    /// Stops at the total that the current sick level asks for, so surplus points are lost.
    /// </summary>
    public void addRecovery(int points) =>
        VModel.RecoveryValue = Math.Min(VModel.RecoveryValue + points, getSickRecoveryTotalValue());

    /// <summary>
    /// The sick level is drawn before the save, so that status and level reach the database in one
    /// write. The notice carries the workplace id, which is 0 for an idle villager.
    /// </summary>
    public void sick()
    {
        setStatus(EState.E_Sick);
        VModel.SickLevel = drawSickLevel();
        save();
        GameDataEvent.VillagerSick?.Invoke(Id);
        Current.Scene.sNotice(EMessageType.EM_VillagerSick, VModel.BuildingId);
        TipUtils.log($"村民生病了,Id:{Id}");
    }

    /// <summary>
    /// The hospital flags are cleared before the save, so that the stored row does not put a
    /// healthy villager back in hospital after loading.
    /// </summary>
    public void recovery()
    {
        setStatus(EState.E_Nomal);
        VModel.Warm = MathUtils.getVillagerRecoveryWarmValue();
        leaveHospital();
        save();
        GameDataEvent.VillagerRecovery?.Invoke(Id);
        Current.Scene.sNotice(EMessageType.EM_VillagerRecovery, VModel.BuildingId);
        TipUtils.log($"村民康复,Id:{Id}");
    }

    /// <summary>
    /// The three ends differ only in status, event, notice, log text and lossType, which tells the
    /// SDK which end it was: 1 here, 2 for wizened and 3 for escape.
    /// </summary>
    public void die() =>
        end(EState.E_Die, GameDataEvent.VillagerDie, EMessageType.EM_VillagerDie, "村民死亡", lossType: 1);

    public void wizened() =>
        end(
            EState.E_Wizenede,
            GameDataEvent.VillagerWizened,
            EMessageType.EM_VillagerHungryDie,
            "村民干瘪",
            lossType: 2
        );

    public void escape() =>
        end(EState.E_Escape, GameDataEvent.VillagerEscape, EMessageType.EM_VillagerEscape, "村民逃跑", lossType: 3);

    public void extraHours(bool extraHours)
    {
        VModel.ExtraHours = extraHours;
        save();
        GameDataEvent.VillagerExtraHours?.Invoke(Id, extraHours);
        TipUtils.log($"村民开始加班,Id:{Id},extraHours:{extraHours}");
    }

    public void save() => DBManager.Instance.UpdateModel(VModel);

    /// <summary>
    /// A newcomer starts with each need at VillagerProp, the same ceiling that restore and
    /// driftWarmth keep to.
    /// </summary>
    private static VillagerModel newRow(VillagerTable villager) =>
        new()
        {
            Id = IDCreator.applyID(),
            VillagerId = villager.id,
            Warm = MathUtils.VillagerProp,
            Satiety = MathUtils.VillagerProp,
            Vigor = MathUtils.VillagerProp,
            Speed = MathUtils.VilagerSpeed,
        };

    /// <summary>
    /// Draws a level weighted by probability: the first row whose running sum reaches the roll
    /// wins. With probabilities 50, 30 and 20, a roll of 60 passes over 50 and stops at 80, the
    /// second row.
    /// </summary>
    private static int drawSickLevel()
    {
        var sicknesses = DataManager.instance.GetAllDatas<SicknessTable>();
        var roll = Chance.Range(0, sicknesses.Sum(sickness => sickness.probability));
        var reached = 0;
        foreach (var sickness in sicknesses)
        {
            reached += sickness.probability;
            if (reached >= roll)
            {
                return sickness.level;
            }
        }

        // Reached when no row stopped the loop, as with an empty table.
        return 0;
    }

    /// <summary>
    /// A need that is already full is left alone and nothing is queued. Otherwise the sum is cut at
    /// the ceiling: a need 10 below it that is given 30 rises by 10.
    /// </summary>
    private bool restore(double need, double amount, Action<double> set)
    {
        if (need >= MathUtils.VillagerProp)
        {
            return false;
        }

        set(Math.Min(need + amount, MathUtils.VillagerProp));
        Current.Scene.asynchronSaveItem(VModel);
        return true;
    }

    private void checkStatus()
    {
        if (!MathUtils.isStartSick(this))
        {
            return;
        }

        var villagers = PlayerService.Instance.getVillagerCount();
        var sickOnes = Current.Scene.getVillagerSickCount();
        var limit = MathUtils.getVillagerSickMaxNum(villagers);
        // The limit itself is allowed: with a limit of 3, a third villager may fall sick but a
        // fourth may not, and is tried again at a later check.
        if (sickOnes < limit)
        {
            sick();
        }
        else
        {
            TipUtils.logError(
                $"当前生病人数已达到最大,无法再生病,当前人数={villagers},生病人数={sickOnes},最大生病人数={limit}"
            );
        }
    }

    /// <summary>
    /// The order decides between several causes: a villager both sick and hungry dies of the
    /// sickness, and one both hungry and tired withers instead of leaving.
    /// </summary>
    private void succumb()
    {
        if (isSick())
        {
            VillagerService.Instance.die(Id);
        }
        else if (isHungry())
        {
            VillagerService.Instance.wizened(Id);
        }
        else if (isTired())
        {
            VillagerService.Instance.escape(Id);
        }
    }

    private void driftWarmth()
    {
        var scene = Current.Scene;
        var before = VModel.Warm;
        if (scene.isEnvironmentBad())
        {
            // Cooling uses getET, without the fire, although the fire counts in the test that led
            // here.
            MathUtils.coolVillagerPerSecond(this, scene.getET(), scene.ScenesEnvironment);
        }
        else if (before < MathUtils.VillagerProp)
        {
            // Warmth rises by a fixed step and is cut at the ceiling; at the ceiling this branch
            // is skipped, so no event is sent.
            VModel.Warm = Math.Clamp(before + MathUtils.WarmAddEnvironmentGood, 0, MathUtils.VillagerProp);
            GameDataEvent.VillagerWarmAdd?.Invoke(Id, before, VModel.Warm);
        }
    }

    /// <summary>
    /// A status written straight to the row would leave the scene's count of sick villagers wrong,
    /// and with it the limit in checkStatus.
    /// </summary>
    private void setStatus(EState status)
    {
        VModel.Status = status;
        Current.Scene.onStatusChanged(this);
    }

    /// <summary>
    /// Changes the row in memory only; the caller then saves or deletes it.
    /// </summary>
    private void leaveHospital()
    {
        VModel.InHospital = false;
        VModel.IsGotoHospital = false;
    }

    /// <summary>
    /// The new status takes the villager out of the sick count at once, and the delete flag stops
    /// its ticking. It is not removed from the scene's map here, because this can run while the
    /// scene walks that map; the scene drops it after expireDeleteTime, one second on.
    /// </summary>
    private void end(EState status, Action<int>? notification, EMessageType notice, string logText, int lossType)
    {
        setStatus(status);
        delete = true;
        leaveHospital();
        expireDeleteTime = Current.Time + SceneObj.OneSecondTime;
        DBManager.Instance.Delete(VModel);
        notification?.Invoke(Id);
        GameUIInterface.Instance.GiveBackPosIndex(Id);
        Current.Scene.sNotice(notice, VModel.BuildingId);
        TipUtils.log($"{logText},Id:{Id}");
        SDKManager.Instance.VillagersDead(lossType);
    }
}
