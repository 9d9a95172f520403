namespace Tarnwik.Game.Core.Utilities;

/// <summary>One step of a state: entering, updating or leaving it.</summary>
public delegate void FSMStateDelegate<StateID>();

/// <summary>One state of a <see cref="FSM{StateID}"/>.</summary>
public class FSMState<StateID>(
    FSMStateDelegate<StateID>? onEnter,
    FSMStateDelegate<StateID>? onUpdate = null,
    FSMStateDelegate<StateID>? onExit = null
)
{
    public FSMStateDelegate<StateID>? On_Enter = onEnter;
    public FSMStateDelegate<StateID>? On_Update = onUpdate;
    public FSMStateDelegate<StateID>? On_Exit = onExit;
}
