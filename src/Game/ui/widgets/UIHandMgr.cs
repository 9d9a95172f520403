namespace Tarnwik.Game.UI.Widgets;

/// <summary>Points a finger at a control when no button has been pressed for a while. Only the highest priority shows.</summary>
public class UIHandMgr : Component
{
    private const float CheckSeconds = 1;

    /// <summary>The hint whose finger was shown last.</summary>
    public static UIHandMgr? CurFinger;

    public Node? TaskFinger;

    /// <summary>Idle seconds before the finger shows.</summary>
    public float finger_tip_inteval = 6;
    public int priority;

    /// <summary>The real time of the last press of a button.</summary>
    private double cur_finger_time;

    /// <summary>Seconds since the last check.</summary>
    private float _time;

    public int Priority => priority;

    public void CheckFingerTip()
    {
        if (GameEvent.GetCurrentTutorialId?.Invoke() > 0)
        {
            HideFinger();
            return;
        }

        if (CurFinger != null && CurFinger.IsShowFinger())
        {
            if (CurFinger.priority >= priority)
            {
                return;
            }

            CurFinger.HideFinger();
        }

        if (Clock.RealTime - cur_finger_time >= finger_tip_inteval)
        {
            ShowFinger();
        }
    }

    public void ShowFinger()
    {
        if (this.Exists() && TaskFinger.Exists())
        {
            TaskFinger.SetActive(true);
            CurFinger = this;
            GameEvent.OnShowFingerUITip?.Invoke(priority);
        }
    }

    public void HideFinger() => TaskFinger.IfExists()?.SetActive(false);

    public bool IsShowFinger() => this.Exists() && IsVisible(TaskFinger);

    public bool IsVisible(Node? node) => node.Exists() && node.ActiveInHierarchy;

    public void OnTouchScreenButton(Node button)
    {
        cur_finger_time = Clock.RealTime;
        HideFinger();
    }

    public void onShowFingerUITip(int shownPriority)
    {
        if (priority < shownPriority)
        {
            HideFinger();
        }
    }

    protected override void OnCreate() => HideFinger();

    protected override void OnEnable() => Subscribe(Subscription.Add);

    protected override void OnDisable() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref InputEvent.OnTapButton, OnTouchScreenButton);
        on.To(ref GameEvent.OnShowFingerUITip, onShowFingerUITip);
    }

    protected override void OnUpdate()
    {
        _time += Clock.DeltaTime;
        if (_time > CheckSeconds)
        {
            _time = 0;
            CheckFingerTip();
        }
    }
}
