/*
 * Runs a hero through a state machine whose states each load the tree of the same name. Init
 * fetches the hero, dresses it, builds the machine and enters the scene, where the type of the
 * building at buildingId decides between HeroDoctor and HeroStrolling. OnRecycle drops the
 * machine, and ChangeBehiviorState then does nothing until the next Init.
 */
namespace Tarnwik.Game.Villagers;

/// <summary>A hero's state, which is also the address of its tree.</summary>
public enum enumHeroBehiviorState
{
    None,
    HeroStrolling,
    HeroDoctor,
}

/// <summary>An owned hero at its building: the hospital's treats the patients, and any other strolls about.</summary>
public class HeroVillager : Villager
{
    private FSM<enumHeroBehiviorState>? behiviorFsm;

    public enumHeroBehiviorState behiviorState { get; private set; }

    public HeroObj? heroObj { get; private set; }

    /// <summary>Set before <see cref="Init"/>.</summary>
    public int buildingId { get; set; }

    public override void Init(int id)
    {
        base.Init(id);
        // An id of -1 means there is no hero to look up.
        heroObj = id == -1 ? null : GameUIInterface.Instance.GetHero(id);
        HeroGrowthLook.Dress(this, id);
        // The machine must stand before the scene is entered, since ChangeBehiviorState returns
        // early without one.
        InitBehiviorFSM();
        onEnterScence(this, setPos: true);
    }

    public override void InitBySetting() => applySetting();

    public override void RefreshWalkGroup(WalkType walkType) => WalkGroupName = VillagerInteactionSetting.heroWalk;

    public override int GetBuildingIdByState() => buildingId;

    public int GetInitBuildingId() => buildingId;

    public float GetScale() => Setting?.heroScale ?? 1;

    public void onEnterScence(Villager villager, bool setPos)
    {
        if (villager != this)
        {
            return;
        }

        if (setPos)
        {
            placeAt(GetInitBuildingId(), InteactionType.HeroStrolling);
        }

        enterNormalLogic();
    }

    public virtual void ChangeBehiviorState(enumHeroBehiviorState state)
    {
        // Asking for the current state again is ignored, so its tree is not loaded twice.
        if (behiviorFsm is null || state == behiviorState)
        {
            return;
        }

        // Stored before the machine runs, so that the enter handler already sees the new state.
        behiviorState = state;
        behiviorFsm.ChangeState(state);
    }

    public override bool OnRecycle()
    {
        UnRegisterBehiviorFSM();
        destroyBehivior();
        VillagerEvent.RecycleOneVillager?.Invoke(this);
        return base.OnRecycle();
    }

    protected virtual void InitBehiviorFSM()
    {
        // Without this reset, a reused figure that was last a HeroDoctor would have its first
        // change to HeroDoctor ignored as a repeat.
        behiviorState = enumHeroBehiviorState.None;
        behiviorFsm = new FSM<enumHeroBehiviorState>();
        RegisterBehiviorFSM();
    }

    protected virtual void RegisterBehiviorFSM()
    {
        behiviorFsm?.RegisterState(enumHeroBehiviorState.HeroStrolling, new(_OnEnterHeroStrolling));
        behiviorFsm?.RegisterState(enumHeroBehiviorState.HeroDoctor, new(_OnEnterHeroDoctor));
    }

    protected virtual void UnRegisterBehiviorFSM() => behiviorFsm = null;

    protected virtual void _OnEnterHeroStrolling() => loadBehivior(enumHeroBehiviorState.HeroStrolling);

    protected virtual void _OnEnterHeroDoctor() => loadBehivior(enumHeroBehiviorState.HeroDoctor);

    private void enterNormalLogic()
    {
        // With no such building in the table the state is left as it was, which is None straight
        // after Init.
        if (DataManager.instance.GetDataById<BuildingsTable>(buildingId) is not { } building)
        {
            return;
        }

        var isHospital = building.type == (int)enumBuildingType.Hospital;
        ChangeBehiviorState(isHospital ? enumHeroBehiviorState.HeroDoctor : enumHeroBehiviorState.HeroStrolling);
    }
}
