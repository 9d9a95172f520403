namespace Tarnwik.Game.Core.Utilities;

/// <summary>A state machine whose states are filed under the members of an enumeration.</summary>
public class FSM<StateID>
    where StateID : struct, Enum
{
    private readonly Dictionary<StateID, FSMState<StateID>> _stateRef = [];
    private FSMState<StateID>? _currentState;
    private FSMState<StateID>? _previousState;

    public void RegisterState(StateID stateID, FSMState<StateID> state) => _stateRef[stateID] = state;

    public void UnregisterState(StateID stateID) => _stateRef.Remove(stateID);

    /// <summary>Leaves the current state and enters the given one, even when they are the same.</summary>
    public void ChangeState(FSMState<StateID>? state)
    {
        _previousState = _currentState;
        _currentState = state;
        _previousState?.On_Exit?.Invoke();
        _currentState?.On_Enter?.Invoke();
    }

    public void ChangeState(StateID stateID)
    {
        if (_stateRef.TryGetValue(stateID, out var state))
        {
            ChangeState(state);
        }
        else
        {
            Log.Error($"The state {stateID} is not registered.");
        }
    }

    public void RevertToPreviousState()
    {
        if (_previousState != null)
        {
            ChangeState(_previousState);
        }
    }

    public void Update() => _currentState?.On_Update?.Invoke();
}
