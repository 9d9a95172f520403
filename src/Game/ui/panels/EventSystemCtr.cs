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
        GameEvent.PauseGameInteaction += PauseGameInteaction;
        GameEvent.CloseEventSysten += CloseEventSysten;
        if (IsDontDestroyOnLoad)
        {
            Node.KeepAcrossScenes();
        }
    }

    protected override void OnDestroy()
    {
        GameEvent.PauseGameInteaction -= PauseGameInteaction;
        GameEvent.CloseEventSysten -= CloseEventSysten;
    }
}
