/*
 * Follows the first touch frame by frame and turns it into the events of InputEvent. Each update
 * raises the raw down, move and up events, then picks: the node under the finger at the start is
 * remembered, and a click is raised if the touch ends on the same node. IsPause stops only the
 * picking, while a pause of game interaction stops the whole update, shake check included. During
 * that pause, taps on buttons still arrive through the interface's own event.
 */
namespace Tarnwik.Game.Village.Picking;

/// <summary>Reads the first touch for all scenes, and finds the node that a tap was meant for.</summary>
public class InputTool : SingletonSceneUniversal<InputTool>
{
    private const float SecondsUntilMove = 0.2f;
    /// <summary>
    /// Marks touch_time once the move event has gone out. The timer only counts up from 0, so it
    /// cannot reach this value by itself.
    /// </summary>
    private const float MoveAnnounced = -1;

    /// <summary>A shake harder than this toggles the developer console.</summary>
    private const float ShakeGravities = 3;

    /// <summary>The host's dead zone keeps a click from moving at all.</summary>
    private const float DragPixels = 0.1f;

    /// <summary>Stops the picking of taps, but not the raw touch events.</summary>
    public static bool IsPause;

    private Camera? mCamera;
    private bool isPauseInteaction;

    /// <summary>What the touch came down on, and where on the screen.</summary>
    private Node? checkGameObj;
    private Vector2 pos;

    /// <summary>Seconds for which the touch has been moving.</summary>
    private float touch_time;

    public virtual void Pause() => IsPause = true;

    public virtual void Resume() => IsPause = false;

    public bool checkUIRaycast() => PointerHits.IsOverInterface(Touches.Position);

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        GameEvent.PauseGameInteaction += onPauseGameInteaction;
        EventSystem.Tapped.Add(OnInterfaceTapped);
    }

    protected override void OnUpdate()
    {
        if (isPauseInteaction)
        {
            return;
        }

        CheckShake();
        if (Touches.Count == 0)
        {
            return;
        }

        // Raw events go first, so a listener that sets IsPause on the up event still prevents the
        // click of that same touch.
        RaiseRawEvents(Touches.First);
        if (!IsPause)
        {
            PickTap(Touches.First);
        }
    }

    protected override void OnDestroy()
    {
        GameEvent.PauseGameInteaction -= onPauseGameInteaction;
        EventSystem.Tapped.Remove(OnInterfaceTapped);
    }

    private static void CheckShake()
    {
        if (!GameParameters.gmEnabled || Accelerometer.Acceleration.Length() <= ShakeGravities)
        {
            return;
        }

        if (UIManager.instance.IsOpenPanel(UIPanelType.GM))
        {
            UIManager.instance.CloseUI(UIPanelType.GM);
        }
        else
        {
            UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.GM);
        }
    }

    private static void RaiseTapButton(Vector2 point)
    {
        if (
            EventSystem.Current is not null
            && PointerHits.All(point).Find(hit => hit.GetComponent<Button>() is not null) is { } button
        )
        {
            InputEvent.OnTapButton?.Invoke(button);
        }
    }

    /// <summary>A button that opens a panel pauses interaction before the update can see the end of its touch.</summary>
    private void OnInterfaceTapped(Node hit)
    {
        // Outside a pause the update reports the button itself, so answering here as well would
        // raise the event twice.
        if (isPauseInteaction && hit.IfExists()?.GetInParents<Button>() is { } button)
        {
            InputEvent.OnTapButton?.Invoke(button.Node);
        }
    }

    private void onPauseGameInteaction(bool value)
    {
        isPauseInteaction = value;
        if (value)
        {
            // Forgets the touch under way, so that its end cannot raise a click if interaction
            // resumes before the finger lifts.
            checkGameObj = null;
        }
    }

    private void RaiseRawEvents(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                touch_time = 0;
                InputEvent.OnTapScreenDown?.Invoke(Touches.Count);
                break;
            case TouchPhase.Moved when touch_time != MoveAnnounced:
                CountMovement();
                break;
            case TouchPhase.Ended:
                InputEvent.OnTapScreenUp?.Invoke(Touches.Count);
                RaiseTapButton(touch.Position);
                break;
        }
    }

    private void CountMovement()
    {
        touch_time += Clock.DeltaTime;
        // Only frames in which the finger moved add time: at 0.06 seconds a frame, the fourth such
        // frame reaches 0.24 and raises the event.
        if (touch_time <= SecondsUntilMove)
        {
            return;
        }

        touch_time = MoveAnnounced;
        InputEvent.OnTapScreenMove?.Invoke(1);
    }

    private void PickTap(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                checkGameObj = NodeUnder(touch.Position);
                InputEvent.isDraged = false;
                pos = touch.Position;
                break;
            // Measured from where the touch began, not from the last frame. Once set, the flag
            // holds until the next touch begins, even if the finger comes back.
            case TouchPhase.Moved when Vector2.Distance(touch.Position, pos) > DragPixels:
                InputEvent.isDraged = true;
                break;
            // A drag that ends on its first node raises the event too, so listeners must check
            // isDraged, as IsTapOn does.
            case TouchPhase.Ended when checkGameObj.Exists() && NodeUnder(touch.Position) == checkGameObj:
                InputEvent.OnClick?.Invoke(checkGameObj);
                break;
        }
    }

    private Node? NodeUnder(Vector2 screenPoint)
    {
        // This node outlives its scene but the camera may not, so a destroyed one is looked up
        // again.
        mCamera = mCamera.IfExists() ?? Camera.Main;
        // The interface hides the scene behind it, at the start of a touch as well as at its end.
        if (mCamera is null || checkUIRaycast())
        {
            return null;
        }

        return Overlap.Pick(mCamera.ScreenToWorld(screenPoint.WithZ(0)).XY())?.Node;
    }
}
