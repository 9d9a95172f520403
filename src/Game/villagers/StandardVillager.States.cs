/*
 * Runs a villager's life as a state machine in which entering a state mostly means loading the
 * behaviour tree named after it. ChangeBehiviorState is the way in; it calls the enter handler
 * registered for the new state, and that handler goes through loadBehivior, die or flee.
 * InitBehiviorFSM has to run first, since without a machine every change is ignored. Dying and
 * fleeing drop the machine, which makes them final until the figure is initialised again.
 */
using static Tarnwik.Game.Villagers.enumVBehiviorState;

namespace Tarnwik.Game.Villagers;

public partial class StandardVillager
{
    public const string DeathEffect = "P_Effect019";

    private const string DeathClip = "Die01";
    private const string WizenedClip = "Die02";

    /// <summary>Null once the villager is dying or fleeing: nothing changes its state after that.</summary>
    private FSM<enumVBehiviorState>? behiviorFsm;

    public enumVBehiviorState behiviorState { get; private set; }

    public virtual void ChangeBehiviorState(enumVBehiviorState state)
    {
        // Asking for the current state again does nothing, so a running tree isn't restarted.
        if (behiviorFsm is null || state == behiviorState)
        {
            return;
        }

        // Set before the handlers run, so that code they call, such as GetBuildingIdByState,
        // already sees the new state.
        behiviorState = state;
        behiviorFsm.ChangeState(state);
    }

    protected virtual void InitBehiviorFSM()
    {
        behiviorState = None;
        behiviorFsm = new FSM<enumVBehiviorState>();
        RegisterBehiviorFSM();
    }

    protected virtual void RegisterBehiviorFSM()
    {
        register(Born, _OnEnterBorn);
        register(Idle, _OnEnterIdle, _OnExitIdle);
        register(Sleep, _OnEnterSleep, _OnExitSleep);
        register(Jobless, () => loadBehivior(EnumVillagerBehavior.Jobless));
        register(Work, _OnEnterWork, _OnExitWork);
        register(Dinner, _OnEnterDinner, _OnExitDinner);
        register(Sicken, _OnEnterSicken, _OnExitSicken);
        register(Strike, _OnEnterStrike, _OnExitStrike);
        register(Wizened, () => die(WizenedClip));
        register(Death, _OnEnterDeath);
        register(Escap, flee);
    }

    protected virtual void UnRegisterBehiviorFSM() => behiviorFsm = null;

    protected virtual void _OnEnterBorn() => loadBehivior(EnumVillagerBehavior.Born);

    protected virtual void _OnEnterIdle() => loadBehivior(EnumVillagerBehavior.Idle);

    protected virtual void _OnEnterSleep() => loadBehivior(EnumVillagerBehavior.Sleep);

    protected virtual void _OnEnterWork()
    {
        // Work has no tree of its own: the building's workAIType names it. If no building is
        // found, nothing is loaded.
        if (XScenceEvent.GetXBuilding?.Invoke(GetWorkBuildingId()) is { } building)
        {
            loadBehivior(building.workAIType);
        }
    }

    protected virtual void _OnEnterDinner() => loadBehivior(EnumVillagerBehavior.Dinner);

    protected virtual void _OnEnterSicken() => loadBehivior(EnumVillagerBehavior.Sicken);

    protected virtual void _OnEnterStrike() => loadBehivior(EnumVillagerBehavior.Strike);

    protected virtual void _OnEnterDeath() => die(DeathClip);

    protected virtual void _OnExitIdle() { }

    protected virtual void _OnExitSleep() { }

    protected virtual void _OnExitWork() { }

    protected virtual void _OnExitDinner() { }

    protected virtual void _OnExitSicken() { }

    protected virtual void _OnExitStrike() { }

    private void register(
        enumVBehiviorState state,
        FSMStateDelegate<enumVBehiviorState> enter,
        FSMStateDelegate<enumVBehiviorState>? exit = null
    ) => behiviorFsm?.RegisterState(state, new FSMState<enumVBehiviorState>(enter, onExit: exit));

    private void die(string clip)
    {
        // Dropped first, so that no later change can load a tree over the death clip. The figure
        // is recycled only in the clip's callback, after the effect has taken its position.
        UnRegisterBehiviorFSM();
        stopBehivior();
        SetNavigationValue(false);
        villagerHeadBar.IfExists()?.SetVisible(false);
        PlayAnimation(clip, 0, () =>
        {
            UICommon.Instance.SpawnEffect<BaseEffect>(DeathEffect, Node.Position);
            OnRecycle();
        });
    }

    private void flee()
    {
        // The walk kind comes first because RefeshWalkSpeed multiplies by the speedScale that it
        // sets.
        setWalk(WalkDefaultSubType.Eacap);
        RefeshWalkSpeed();
        showFleeing();
        loadBehivior(EnumVillagerBehavior.Escap);
        UnRegisterBehiviorFSM();
    }
}
