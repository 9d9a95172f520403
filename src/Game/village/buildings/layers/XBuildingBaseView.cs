/*
 * Init stores the building and layer and lets findX gather the children; only then can InitX show
 * the child whose name the table gives for the building's level. While the component is enabled,
 * changes of day and night arrive from TarnwikTimer and pass through RefreshDayView to
 * SetMaterails, which tints the layer. Subclasses override these steps, and the hooks with empty
 * bodies do nothing for a layer without such marks.
 */
namespace Tarnwik.Game.Village.Buildings.Layers;

/// <summary>One layer of a building: it shows the art of the building's level, and takes the night's tint.</summary>
public class XBuildingBaseView : Component
{
    private BlinkMaterials? blinkMaterials;

    /// <summary>The children among which the level picks one; those named "Wall" or "Ignore" always show.</summary>
    private List<Node> lst_res = [];

    public int ScenceId { get; private set; }
    public int BuildingsId { get; private set; }
    public BuildingView EnumXBuildingView { get; private set; }
    public Node? activeNode { get; private set; }

    protected bool isDayTime { get; private set; }

    public virtual void Init(int sceneId, int buildingId, BuildingView layer)
    {
        (ScenceId, BuildingsId, EnumXBuildingView) = (sceneId, buildingId, layer);
        findX();
    }

    public virtual void findX()
    {
        // The words are matched anywhere in the name, so "WallLeft" is left out of the picking
        // too.
        lst_res = [.. Node.Children.Where(child => !child.Name.Contains("Wall") && !child.Name.Contains("Ignore"))];
        blinkMaterials = Node.GetOrAddComponent<BlinkMaterials>();
    }

    /// <summary>Runs on every frame of a zoom, so the look that stays is never switched off and on.</summary>
    public virtual void InitX()
    {
        var name = LookOfLevel();
        // Without a name for the level nothing matches, and the loop below hides every look in the
        // list.
        activeNode = lst_res.Find(look => look.Name == name);
        foreach (var look in lst_res)
        {
            look.SetActive(look == activeNode);
        }
    }

    /// <summary>To be called when the layer has gained something to draw.</summary>
    public virtual void FindRender()
    {
        blinkMaterials?.FindRenders();
        Node.Parent?.GetComponent<XBuilding>()?.FindRender();
    }

    public virtual void initCanUpgrade() { }

    public virtual void initCanFight() { }

    public virtual void initCanPackage() { }

    public virtual void initUnDispatherNode() { }

    public virtual void SetCanFightLoopEffectVisible(bool visible) { }

    public virtual void PlayClickEffect() { }

    /// <summary>
    /// The initial report sets the tint at once and later ones fade it. The isDayTime argument is
    /// not used, since RefreshDayView asks the timer itself.
    /// </summary>
    public virtual void onTimeStateChange(bool isDayTime, bool isInit) => RefreshDayView(isTween: !isInit);

    public virtual void RefreshDayView(bool isTween)
    {
        // Stored before the check, so isDayTime is current even for a layer that the setting
        // leaves untinted.
        isDayTime = TarnwikTimer.instance.IsDayTime();
        if (BuildingBlinkSetting.Instance.LST_VIEW_RefeshDayLight.Contains(EnumXBuildingView))
        {
            SetMaterails(isTween);
        }
    }

    public virtual void SetMaterails(bool isTween)
    {
        var isInside = EnumXBuildingView == BuildingView.inView;
        var night = isInside ? XScenceEnviromentCtr.NightInViewColor : XScenceEnviromentCtr.NightColor;
        if (blinkMaterials is not null)
        {
            NightTint.Apply(blinkMaterials, night, isNight: !isDayTime, isTween);
        }
    }

    public virtual void OnTimerTick(int minute) => initCanUpgrade();

    public virtual void SetVisible(bool visible) => Node.SetActive(visible);

    public virtual void PlayGrassGrow() => GetInChildren<GrassGroupManager>()?.PlayGrassGrowthAnimations(BuildingsId);

    protected override void OnEnable() => TarnwikTimer.OnTimeStateChange += onTimeStateChange;

    protected override void OnDisable() => TarnwikTimer.OnTimeStateChange -= onTimeStateChange;

    /// <summary>For a layer that is seen by night alone.</summary>
    protected void FadeWithNight(bool isTween)
    {
        // By night alpha is 1 and the tween gets the pair 0, 1; by day alpha is 0 and the pair is
        // 1, 0.
        var alpha = isDayTime ? 0 : 1;
        if (isTween)
        {
            blinkMaterials?.TweeDayNightAlpha(1 - alpha, alpha, XScenceEnviromentCtr.NightColorFadeTime);
        }
        else
        {
            blinkMaterials?.SetDayNightAlpha(alpha);
        }
    }

    private string? LookOfLevel()
    {
        var row = XBuildingData.instance.GetBuildingTabById(BuildingsId);
        var looks = EnumXBuildingView switch
        {
            BuildingView.outView => row?.outView,
            BuildingView.midView => row?.midView,
            BuildingView.inView => row?.inView,
            _ => null,
        };
        // An empty list must stop here, because Math.Clamp throws when its upper bound is -1.
        if (looks is not { Count: > 0 } || XBuildingData.instance.GetBuildingModel(BuildingsId) is not { } model)
        {
            return null;
        }

        // Level 1 takes entry 0. With three looks, level 5 gives 4, which is clamped to 2, so
        // levels beyond the list keep the last look.
        return looks[Math.Clamp(model.Level - 1, 0, looks.Count - 1)].Text;
    }
}
