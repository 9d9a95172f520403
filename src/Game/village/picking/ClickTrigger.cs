namespace Tarnwik.Game.Village.Picking;

/// <summary>A part of something larger that can be tapped: it passes the tap on to its owner.</summary>
public class ClickTrigger : Component
{
    [NotAuthored]
    public Action? OnClickEvent;

    protected override void OnCreate()
    {
        InputEvent.OnClick += OnClick;
        GetComponent<Collider>()?.IsTrigger = true;
    }

    protected override void OnDestroy() => InputEvent.OnClick -= OnClick;

    private void OnClick(Node clicked)
    {
        if (InputEvent.IsTapOn(this, clicked))
        {
            OnClickEvent?.Invoke();
        }
    }
}
