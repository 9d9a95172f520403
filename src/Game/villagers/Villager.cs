using System.Collections;

namespace Tarnwik.Game.Villagers;

/// <summary>What villagers and heroes have in common: anchors, facing, a behaviour tree and the points that they use.</summary>
public partial class Villager : NavAgent
{
    /// <summary>That of everything that stands in the village, so that nearer things cover farther ones.</summary>
    public const string SortingLayer = "Default";

    /// <summary>Below this squared speed a walker has no direction.</summary>
    private const float StandingStill = 1e-6f;

    // Those that the template leaves out are found by name.
    public Node? head_node;
    public Node? top_node;
    public Node? middle_node;
    public Node? bottom_node;

    protected float speedScale = 1;

    public Node Head_node => head_node.IfExists() ?? Node;
    public Node Top_node => top_node.IfExists() ?? Node;
    public Node Middle_node => middle_node.IfExists() ?? Node;
    public Node Bottom_node => bottom_node.IfExists() ?? Node;

    public Renderer? meshRenderer { get; private set; }

    public RotQuadrant Quadrant { get; set; }

    public IReadOnlyList<float> StateValueDownSliderConfig { get; private set; } = [];

    public float StateValueDownSliderTime { get; private set; }

    protected static VillagerSetting? Setting => VillagerData.instance.GetVillagerSetting();

    private VillagerAnimationSetting? WalkGroup => VillagerInteactionSetting.GetWalkSetting(WalkGroupName);

    public virtual void InitBySetting() { }

    /// <summary>The building whose points the current state uses.</summary>
    public virtual int GetBuildingIdByState() => 0;

    public virtual bool IsSicken() => false;

    public virtual bool IsInteactoning() => isInteaction;

    public virtual bool IsWeak() => false;

    public virtual void OnFleeEnd() { }

    /// <summary>Has the next clip start afresh, even if it is the one that was played last.</summary>
    public void ClearCurrentAnimation() => CurrentType = "";

    public override IEnumerator WaitForFinish(float duration, Action? callBack)
    {
        for (var played = 0f; played < duration; played += Clock.DeltaTime)
        {
            yield return null;
        }

        callBack?.Invoke();
    }

    public void setflipByQuadrant(RotQuadrant quadrant)
    {
        if (quadrant != RotQuadrant.None)
        {
            SetflipX(quadrant is RotQuadrant.UpRight or RotQuadrant.DownRight ? 1 : -1);
        }
    }

    public RotQuadrant GetQuadrantByVelocity()
    {
        var velocity = NavTMeshAgent?.Velocity ?? Vector2.Zero;
        return velocity.LengthSquared() < StandingStill ? RotQuadrant.None : velocity.ToQuadrant();
    }

    public override void PlayWalk(string animationType)
    {
        var group = WalkGroup;
        if (group is not null)
        {
            Quadrant = GetQuadrantByVelocity();
        }

        var clip = Quadrant switch
        {
            RotQuadrant.DownLeft or RotQuadrant.DownRight => group?.Walk,
            RotQuadrant.UpRight or RotQuadrant.UpLeft => group?.WalkBack,
            _ => null,
        };
        setflipByQuadrant(Quadrant);
        base.PlayWalk(clip?.Name ?? animationType);
    }

    /// <summary>Unlike a walker, one who idles shows its face in the upper left quadrant; the hero panels rely on that.</summary>
    public override void PlayIdle(string animationType)
    {
        var clip = Quadrant switch
        {
            RotQuadrant.UpLeft or RotQuadrant.DownRight => WalkGroup?.Idle,
            RotQuadrant.UpRight or RotQuadrant.DownLeft => WalkGroup?.IdleBack,
            _ => null,
        };
        setflipByQuadrant(Quadrant);
        base.PlayIdle(clip?.Name ?? animationType);
    }

    public override bool OnRecycle()
    {
        VillagerSetting.OnSettingChanged -= OnSettingChanged;
        base.OnRecycle();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        meshRenderer = GetInChildren<Renderer>(includeInactive: true);
        VillagerSetting.OnSettingChanged += OnSettingChanged;
        InitBySetting();
    }

    protected override void OnDestroy() => VillagerSetting.OnSettingChanged -= OnSettingChanged;

    /// <summary>The set-up of those who walk the village.</summary>
    protected void applySetting()
    {
        if (Setting is not { } setting)
        {
            return;
        }

        StateValueDownSliderConfig = [.. setting.StateValueDownSliderConfig];
        StateValueDownSliderTime = setting.StateValueDownSliderTime;
        speedScale = 1;
        head_node ??= TransformUtil.Find(setting.headPoint, Node, equal: false);
        top_node ??= TransformUtil.Find(setting.topPoint, Node, equal: false);
        middle_node ??= TransformUtil.Find(setting.middlePoint, Node, equal: false);
        bottom_node ??= TransformUtil.Find(setting.bottomPoint, Node, equal: false);
        if (NavTMeshAgent is { } agent)
        {
            agent.UpdateRotation = setting.updateRotation;
            agent.AngularSpeed = setting.angularSpeed;
            agent.Acceleration = setting.acceleration;
            agent.StoppingDistance = setting.stoppingDistance;
            agent.AutoBraking = setting.autoBraking;
        }

        Node.LocalScale = new Vector3(setting.scale);
        RefreshWalkGroup(WalkType.Default);
    }

    /// <summary>Puts it on the building's first free point of a kind, if there is one.</summary>
    protected void placeAt(int buildingId, InteactionType type)
    {
        if (VillagerPointMgr.instance.SeekInteactionPoint(buildingId, type, isRandom: false) is not { } point)
        {
            return;
        }

        Warp(point.Node.Position);
        if (GameValue.logNpcEnabled)
        {
            VillagerLog.Info($"init villager position:{Node.Position}");
        }
    }

    private void OnSettingChanged() { }
}
