namespace Tarnwik.Engine.Interface;

/// <summary>A control that is on or off: a switch or, in a group, a tab.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    /// <summary>Raised by every real change, whether a finger or code made it.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node[] WhenOn { get; set; } = [];

    /// <summary>Shown while the toggle is off.</summary>
    public Node[] WhenOff { get; set; } = [];

    /// <summary>If none is given, the group on the parent node.</summary>
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notifies: true);
    }

    internal ToggleGroup? ActualGroup => Group.IfExists() ?? Node.Parent?.GetComponent<ToggleGroup>();

    public void SetWithoutNotify(bool value) => Set(value, notifies: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        var mustStayOn = isOn && ActualGroup is { AllowNone: false };
        if (IsUsable && !mustStayOn)
        {
            IsOn = !isOn;
        }
    }

    protected override void OnEnable() => ShowState();

    private void Set(bool value, bool notifies)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        if (IsBeingAuthored)
        {
            return;
        }

        if (value)
        {
            ActualGroup?.Toggles.Where(other => other != this).ToList().ForEach(other => other.Set(false, notifies));
        }

        ShowState();
        if (notifies)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        Array.ForEach(WhenOff, node => node.SetActive(!isOn));
        Array.ForEach(WhenOn, node => node.SetActive(isOn));
    }
}
