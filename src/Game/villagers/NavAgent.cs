namespace Tarnwik.Game.Villagers;

/// <summary>A figure that walks: it follows its path agent, and plays its walk or idle clip meanwhile.</summary>
public class NavAgent : BaseRole
{
    private const string WalkClip = "Walk";
    private const string IdleClip = "Idle";

    public float speed_div_ani = 1;

    [NotAuthored]
    public bool isOnWayPath;
    public string WalkGroupName = VillagerInteactionSetting.detaultWalk;
    public string? WalkUnNormalGroupName;

    private List<Renderer> renderers = [];
    private NavAgentEventReceiver? eventReceiver;

    public PathAgent? NavTMeshAgent { get; set; }

    /// <summary>Whether a task is walking it somewhere.</summary>
    public bool isNavigationValue { get; private set; }

    public virtual void SetNavigationValue(bool value)
    {
        if (isNavigationValue && !value)
        {
            // A hidden figure has had no motion calls, and must still end up where its agent is.
            OnAnimatorMove();
            PlayIdle(IdleClip);
        }

        isNavigationValue = value;
        NavTMeshAgent?.IsStopped = !value;
    }

    /// <summary>Puts the figure and its path agent somewhere at once.</summary>
    public void Warp(Vector3 position)
    {
        Node.Position = position;
        NavTMeshAgent?.Warp(position);
    }

    public virtual void HideRender() => setVisible(false);

    public virtual void ShowRender()
    {
        setVisible(true);
        Animator?.Advance(Clock.FixedStep);
    }

    public virtual void RefreshWalkGroup(WalkType walkType) { }

    public override bool OnRecycle()
    {
        eventReceiver.IfExists()?.DestroyNow();
        eventReceiver = null;
        isNavigationValue = false;
        CurrentType = null;
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NavTMeshAgent = GetComponent<PathAgent>();
        renderers = GetAllInChildren<Renderer>(includeInactive: true);
    }

    /// <summary>Also runs when the pool hands the figure out again.</summary>
    protected override void OnEnable()
    {
        eventReceiver = Animator?.Node.GetOrAddComponent<NavAgentEventReceiver>();
        eventReceiver?.Handler = OnAnimatorMove;
    }

    protected override void OnUpdate()
    {
        if (!isNavigationValue || NavTMeshAgent is not { IsLive: true } agent)
        {
            return;
        }

        if (agent.Velocity != Vector2.Zero && agent.RemainingDistance > agent.StoppingDistance)
        {
            PlayWalk(WalkClip);
        }
        else
        {
            PlayIdle(IdleClip);
        }
    }

    protected virtual void OnAnimatorMove()
    {
        if (isNavigationValue && NavTMeshAgent is { } agent)
        {
            Node.Position = agent.NextPosition;
        }
    }

    private void setVisible(bool visible)
    {
        foreach (var renderer in renderers.Where(renderer => renderer.Exists()))
        {
            renderer.Enabled = visible;
        }

        Animator?.Enabled = visible;
    }
}
