namespace Tarnwik.Game.Village.Monuments;

/// <summary>A landmark that wakes when a stage is won, and from then on opens a panel when tapped.</summary>
public abstract class Monument : Component
{
    public List<Node> UnlockObjs = [];
    public List<Node> LockObjs = [];

    /// <summary>The place of its stage in <see cref="MathUtils.StageUnlock"/>.</summary>
    protected abstract int Feature { get; }

    public bool isUnlockX() => GameUIInterface.Instance.IsStageChallegeSuccess(MathUtils.StageUnlock[Feature]);

    protected abstract void OpenPanel();

    protected override void OnCreate() => Subscribe(Subscription.Add);

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref InputEvent.OnClick, OnClick);
        on.To(ref GameDataEvent.ChallengeFirstStageFinished, refreshFunUnlock);
        on.To(ref XBuildingEvent.OnAllBuildingInited, refreshFunUnlock);
    }

    private void refreshFunUnlock(int _)
    {
        var isUnlocked = isUnlockX();
        GameUtil.SetObjValue(UnlockObjs, isUnlocked);
        GameUtil.SetObjValue(LockObjs, !isUnlocked);
    }

    private void OnClick(Node clickObj)
    {
        if (InputEvent.IsTapOn(this, clickObj) && isUnlockX())
        {
            OpenPanel();
        }
    }
}
