/*
 * Turns events of the clock, of health and of work into changes of a villager's state. Handlers of
 * events that name a villager ignore the ones meant for others. On entering a scene sickness is
 * asked about first, and otherwise enterNormalLogic chooses by the hour. The choices fall back on
 * one another: without a dinner the villager goes on to work, and without work, or when sick, it
 * becomes Jobless. registerEvent and unRegisterEvent have to be paired, or the static events would
 * go on calling a villager that is no longer in use.
 */
using static Tarnwik.Game.Villagers.enumVBehiviorState;

namespace Tarnwik.Game.Villagers;

public partial class StandardVillager
{
    /// <summary>A newcomer walks in from the shore; anybody else is put where it belongs at this hour.</summary>
    public void SetBehiviorState(bool isNewAdd)
    {
        if (isNewAdd)
        {
            ChangeBehiviorState(Born);
        }
        else
        {
            onEnterScence(this, setPos: true);
        }
    }

    public void onEnterScence(Villager villager, bool setPos)
    {
        if (villager != this)
        {
            return;
        }

        if (setPos)
        {
            placeAt(GetInitBuildingId(), InteactionType.Main);
        }

        if (IsSicken())
        {
            enterSicken(Id);
        }
        else
        {
            enterNormalLogic();
        }
    }

    private void registerEvent() => Subscribe(Subscription.Add);

    private void unRegisterEvent() => Subscribe(Subscription.Remove);

    /// <summary>
    /// Adding and removing share this one list, so a handler entered here is also taken off again.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref VillagerEvent.EnterSleepTime, enterSleepTime);
        on.To(ref VillagerEvent.EnterWorkTime, enterWorkTime);
        on.To(ref VillagerEvent.EnterDinnerTime, enterDinnerTime);
        on.To(ref VillagerEvent.OnEnterScence, onEnterScence);
        on.To(ref VillagerEvent.OnDinnerFinished, onDinnerFinished);
        on.To(ref VillagerEvent.CheckSickenAI, onCheckSickenAI);
        on.To(ref GameDataEvent.VillagerWizened, enterWizened);
        on.To(ref GameDataEvent.VillagerDie, enterDeath);
        on.To(ref GameDataEvent.VillagerEscape, enterEscape);
        on.To(ref GameDataEvent.VillagerSick, enterSicken);
        on.To(ref GameDataEvent.VillagerRecovery, enterRecovery);
        on.To(ref TarnwikTimer.OnTimerTick, onTimerTick);
        on.To(ref GameDataEvent.DispathcerVillager, onDispathcerVillager);
        on.To(ref GameDataEvent.VillagerWarmAdd, villagerWarmAdd);
        on.To(ref GameDataEvent.BuildingFinished, onBuildingFinished);
    }

    private void enterNormalLogic()
    {
        // Dinner is tested before work, so it wins where the two times overlap. Sleep is what
        // remains when neither applies.
        if (Data.IsInTimeDinner())
        {
            enterDinnerTime();
        }
        else if (Data.IsInTimeWork())
        {
            enterWorkTime();
        }
        else
        {
            enterSleepTime();
        }
    }

    private void enterSleepTime() => ChangeBehiviorState(Sleep);

    /// <summary>
    /// The test for sickness matters here, since a sick villager without a bed still receives the
    /// clock's events and must not be sent to work.
    /// </summary>
    private void enterWorkTime() => ChangeBehiviorState(IsHaveWork() && !IsSicken() ? Work : Jobless);

    private void enterDinnerTime()
    {
        if (IsHaveDinner())
        {
            ChangeBehiviorState(Dinner);
        }
        else
        {
            // A villager without a dinner spends the time at work, or Jobless if it has none.
            enterWorkTime();
        }
    }

    /// <summary>A meal that another state has cut short also reports its end, and must not undo that state.</summary>
    private void onDinnerFinished(Villager? villager)
    {
        if (villager != this || behiviorState != Dinner)
        {
            return;
        }

        // After a meal by night even a villager with a job becomes Jobless, and stays so until
        // another event moves it, such as the one for sleep.
        if (TarnwikTimer.instance.IsDayTime())
        {
            enterWorkTime();
        }
        else
        {
            ChangeBehiviorState(Jobless);
        }
    }

    private void onCheckSickenAI(int villagerId) => enterSicken(villagerId);

    /// <summary>
    /// A sick villager already in hospital or on its way simply takes the Sicken state. Otherwise
    /// the free beds decide: with 1 free it asks for the hospital and becomes Sicken; with 0 it
    /// starts its normal routine if it was None or Born, stops working if it was at Work, and in
    /// any other state carries on as it was.
    /// </summary>
    private void enterSicken(int villagerId)
    {
        if (villagerId != Id)
        {
            return;
        }

        // Read once, so that the log shows the very values on which the branches below decide.
        var (isSick, isInHospital, isOnTheWay, freeBeds) = (
            IsSicken(),
            IsInHospital(),
            IsGotoHospital(),
            Server.GetHospitalBedPos()
        );
        VillagerLog.Info(
            $"enter sick->villagerId:{Id},isSicken:{isSick},isInHospital:{isInHospital},"
                + $"isGotoHospital:{isOnTheWay},isHaveLeftBed:{freeBeds > 0},bedPos:{freeBeds}"
        );
        if (!isSick)
        {
            VillagerLog.Error($"villagerId:{Id},not sicken but go to sicken AI");
        }
        else if (isInHospital || isOnTheWay)
        {
            ChangeBehiviorState(Sicken);
        }
        else if (freeBeds > 0)
        {
            // The request goes out before the state changes, so the hospital has been asked for by
            // the time Sicken begins.
            GameRequestEvent.Request_VillagerGoToHospital?.Invoke(Id);
            ChangeBehiviorState(Sicken);
        }
        else if (behiviorState is None or Born)
        {
            // This cannot send the sick to work, because enterWorkTime turns them to Jobless.
            enterNormalLogic();
        }
        else if (behiviorState == Work)
        {
            ChangeBehiviorState(Jobless);
        }
    }

    private void enterRecovery(int villagerId)
    {
        if (villagerId != Id)
        {
            return;
        }

        // The walk is put right at once instead of at the next tick. If the villager is still
        // hungry, tired or too hot, that tick brings the weak walk back.
        setWalk(WalkDefaultSubType.Default);
        enterNormalLogic();
    }

    private void enterWizened(int villagerId) => changeStateOf(villagerId, Wizened);

    private void enterDeath(int villagerId) => changeStateOf(villagerId, Death);

    private void enterEscape(int villagerId) => changeStateOf(villagerId, Escap);

    private void changeStateOf(int villagerId, enumVBehiviorState state)
    {
        if (villagerId == Id)
        {
            ChangeBehiviorState(state);
        }
    }

    private void onTimerTick(int minute) => refrshBadState();

    private void onDispathcerVillager(int buildingId, int villagerId, bool isDispatch)
    {
        // Being given work and losing it are handled alike, since enterWorkTime asks afresh
        // whether there is work. Outside working time nothing changes until a later event.
        if (villagerId == Id && Data.IsInTimeWork())
        {
            enterWorkTime();
        }
    }

    private void onBuildingFinished(int buildingId)
    {
        // A new kitchen may provide a dinner where there was none, so the choice between eating
        // and working is made again.
        if (XBuildingData.instance.IsBuilding(buildingId, enumBuildingType.Kitchen) && Data.IsInTimeDinner())
        {
            enterDinnerTime();
        }
    }
}
