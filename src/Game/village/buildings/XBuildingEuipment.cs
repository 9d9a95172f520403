/*
 * Shows one piece of equipment as its group's level demands and plays animations on it. Creation
 * collects the interaction points and prepares the models; FindX then hides the looks and hands
 * out the ids, and InitX, which needs those ids and NeedLevel, shows or hides the piece and picks
 * its look. The animation is stored apart from the look, so each new look takes up what the last
 * one played.
 */
namespace Tarnwik.Game.Village.Buildings;

/// <summary>One piece of equipment: a child for each of its looks, and the points where villagers use it.</summary>
public class XBuildingEuipment : Component
{
    public const string IdleActiveNodeAnimation = "idle";

    /// <summary>The type of equipment whose points are work positions.</summary>
    private const int Workplace = 1;

    private const float BounceScale = 1.2f;
    private const float BounceSeconds = 0.2f;

    /// <summary>Children whose names start with this are no looks.</summary>
    public string ignoreResPrefix = "Inteacton";

    private BlinkMaterials? blinkMaterials;
    private List<Node>? lst_res;
    private List<VillagerInteactionPoint> villagerInteactionPoints = [];
    private Vector3 localScale = Vector3.One;
    private string? activeNodeAnimation;

    public int ScenceId { get; private set; }
    public int BuildingsId { get; private set; }
    public int GroupItemId { get; private set; }
    public int EquipId { get; private set; }

    /// <summary>Its place in its group, which is also the number of its work slot.</summary>
    public int Index => Node.SiblingIndex;

    /// <summary>The group level from which it stands.</summary>
    public int NeedLevel { get; set; }
    public int showLevel { get; private set; }

    /// <summary>The look that is shown.</summary>
    public Node? ActiveNode { get; private set; }

    public void FindX(int sceneId, int buildingId, int groupItemId, int equipId)
    {
        (ScenceId, BuildingsId, GroupItemId, EquipId) = (sceneId, buildingId, groupItemId, equipId);
        // The looks are gathered on the first call only; later calls bind new ids to the same
        // list.
        lst_res ??=
        [
            .. Node.Children.Where(child => !child.Name.StartsWith(ignoreResPrefix, StringComparison.Ordinal)),
        ];
        GameUtil.SetObjValue(lst_res, false);

        // The points all learn their ids, but only those of a workplace get their own FindX, with
        // the place among the siblings as slot. Without a table row the piece is no workplace.
        var isWorkplace = XBuildingData.instance.GetEuipmentTabById(equipId)?.euipmentType == Workplace;
        foreach (var point in villagerInteactionPoints)
        {
            (point.BuildingId, point.GroupItemId, point.EquipId, point.Index) = (
                buildingId,
                groupItemId,
                equipId,
                Index
            );
            if (isWorkplace)
            {
                point.FindX(sceneId, buildingId, groupItemId, equipId, Index);
            }
        }
    }

    public void InitX(bool showLog)
    {
        var level = GameUIInterface.Instance.GetGroupItemLevel(BuildingsId, GroupItemId);
        // A piece with NeedLevel 3 is hidden at level 2 and stands from level 3 on. Its points are
        // initialised either way.
        SetVisible(level >= NeedLevel);
        villagerInteactionPoints.ForEach(point => point.InitX());
        if (level >= NeedLevel)
        {
            ShowLook(level, showLog);
        }
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public virtual void PlayBlink()
    {
        blinkMaterials ??= BuildingBlinkSetting.Instance.AddBlinker(Node, BuildingBlinkSetting.Instance.blinkTime);
        blinkMaterials.StartBlinking();
    }

    /// <summary>
    /// Ends on the scale stored at creation, not the one at the start of the tween, so a bounce
    /// begun during another still ends at the resting size.
    /// </summary>
    public virtual void PlayScaleAni() =>
        Node.TweenScale(new Vector3(BounceScale), BounceSeconds)
            .WithEase(Ease.InBounce)
            .OnComplete(() => Node.LocalScale = localScale);

    public virtual void PlayInteactionAni(string? name) => playAniOnActiveNode(name);

    public virtual void PlayIdleAni() => playAniOnActiveNode(IdleActiveNodeAnimation);

    /// <summary>The animation is remembered, and goes on in the next look.</summary>
    public virtual void playAniOnActiveNode(string? name)
    {
        // Stored before the look is checked, so a name given while there is no look is played by
        // the next one. Null or empty means idle.
        activeNodeAnimation = string.IsNullOrEmpty(name) ? IdleActiveNodeAnimation : name;
        ActiveNode?.GetInChildren<BaseRole>(includeInactive: true)?.PlayAnimation(activeNodeAnimation);
    }

    protected override void OnCreate()
    {
        localScale = Node.LocalScale;
        villagerInteactionPoints = GetAllInChildren<VillagerInteactionPoint>(includeInactive: true);
        villagerInteactionPoints.ForEach(point => point.XBuildingEuipment = this);
        // playAniOnActiveNode looks for a BaseRole, so each model gets one, also in looks that are
        // still hidden.
        foreach (var model in GetAllInChildren<Animator>(includeInactive: true))
        {
            model.Node.GetOrAddComponent<BaseRole>().FindComs();
        }
    }

    private void ShowLook(int level, bool showLog)
    {
        // The looks go off before the rows are checked, so a missing row leaves none showing.
        GameUtil.SetObjValue(lst_res, false);
        var data = XBuildingData.instance;
        if (
            data.GetGroupItemTabById(GroupItemId) is not { } group
            || data.GetEuipmentTabById(EquipId) is not { } equipment
        )
        {
            return;
        }

        showLevel = data.GetEuipmentLevel(group.itemShow, equipment.equipId, level);
        var name = data.CombinationEquipmentRes(EquipId, showLevel);
        if (showLog)
        {
            GameDebug.Instance.CustomLog(
                XBuildingData.LOG_TAG,
                $"init cur equipment:buildingsId:{BuildingsId},groupItemId:{GroupItemId},equipId:{EquipId},activeRes:{name}"
            );
        }

        // The child's name must equal the combined name exactly; without a match ActiveNode is
        // null and no look shows.
        ActiveNode = lst_res?.Find(look => look.Name == name);
        ActiveNode?.SetActive(true);
        playAniOnActiveNode(activeNodeAnimation);
    }
}
