namespace Tarnwik.Game.UI.Panels;

/// <summary>Switches the pointer off and on for the whole interface. The pause is a switch, not a counter.</summary>
public class EventSystemCtr : Component
{
    public bool IsDontDestroyOnLoad = true;

    private EventSystem? eventSystem;

    public void PauseGameInteaction(bool pause) => Node.IfExists()?.SetActive(!pause);

    public void CloseEventSysten(bool close) => eventSystem.IfExists()?.Enabled = !close;

    protected override void OnCreate()
    {
        eventSystem = GetComponent<EventSystem>();
        Subscribe(Subscription.Add);
        if (IsDontDestroyOnLoad)
        {
            Node.KeepAcrossScenes();
        }
    }

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref GameEvent.PauseGameInteaction, PauseGameInteaction);
        on.To(ref GameEvent.CloseEventSysten, CloseEventSysten);
    }
}
