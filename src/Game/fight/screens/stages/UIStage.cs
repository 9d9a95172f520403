/*
 * Builds the stage list and routes the clicks of its cells. initStageList hands the ids to the
 * scroll view, and OnItemInitHandler binds each cell to the model at the same index and collects
 * it in lstStageItems. That set serves the scroll to a given stage and the refresh after a reward,
 * so ClearList empties it together with the scroll view. An info click opens uIStageInfo; an
 * unlock click can close the list and pan to the building that bars the stage.
 */
namespace Tarnwik.Game.Fight.Screens.Stages;

/// <summary>The stages that have been unlocked, the latest first. Its second datum, if any, is a stage to scroll to.</summary>
public class UIStage : UIBase
{
    private const string EffectPoint = "LvupEffectPoint";
    private const string SelectionEffect = "P_selected04";

    public UIStageInfo? uIStageInfo;
    public UIScrowView? scrowView;
    public Button? ButtonMonsterList;

    /// <summary>
    /// Cells set up since the last ClearList. As a set, it holds a cell once even if the cell is
    /// set up again for another index.
    /// </summary>
    private readonly HashSet<UIStageItem> lstStageItems = [];
    private List<StageModel> stageModels = [];

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        initStageList();
        uIStageInfo?.Hide();
        // The first datum is skipped: [x, 12] scrolls to stage 12, while a lone datum, a second
        // one that is no int, or a stage without a cell scrolls nowhere.
        if (datas is [_, int stageId, ..] && lstStageItems.FirstOrDefault(cell => cell.StageId == stageId) is { } found)
        {
            scrowView?.ScrollContent.ScrollTo(found.Index);
        }
    }

    /// <summary>
    /// UIStageCtr calls this when a fight ends, which rebuilds the list with the new results.
    /// </summary>
    public override void Init() => UpdateUI();

    public override void UpdateUI() => initStageList();

    protected override void Subscribe(Subscription on) => on.To(ref GameDataEvent.GainReward, GainReward);

    public override void RefreshRedPoint() =>
        FightWidgets.ShowRedPoint(ButtonMonsterList, GameUIInterface.Instance.HasNewMonster());

    public override bool OnRecycle()
    {
        ClearList();
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonMonsterList, OnButtonMonsterList);
        base.OnCreate();
    }

    private static void OnButtonMonsterList()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        UIManager.instance.OpenUI<UIStageCtr>(UIPanelType.MonsterList);
    }

    private static void PointAtBuilding(int buildingId)
    {
        if (XScenceEvent.GetXBuilding?.Invoke(buildingId)?.Node is { } building)
        {
            var point = building.FindDescendant(EffectPoint) ?? building;
            CameraEvent.PanCameraRigTo?.Invoke(building.Position, () =>
                UICommon.Instance.SpawnEffect<BaseEffect>(SelectionEffect, point)
            );
        }
    }

    private void ClearList()
    {
        scrowView?.OnRecycle();
        lstStageItems.Clear();
    }

    private void initStageList()
    {
        ClearList();
        // AsEnumerable selects LINQ's Reverse, which leaves its source alone; a List's own Reverse
        // would work in place and return nothing.
        stageModels = [.. GameUIInterface.Instance.GetAllStage().AsEnumerable().Reverse()];
        // Set before InitContent, so that the handler is in place when cells are set up.
        scrowView?.OnItemInitHandler = OnItemInitHandler;
        scrowView?.InitContent(stageModels.ConvertAll(stage => stage.stageId));
    }

    private void OnItemInitHandler(Node cell, int index)
    {
        if (cell.GetComponent<UIStageItem>() is { } item)
        {
            item.InitView(stageModels[index]);
            item.OnStageItemInfoClick = OnStageItemInfoClick;
            item.OnStageUnlockClick = OnStageUnlockClick;
            item.Index = index;
            lstStageItems.Add(item);
        }
    }

    private void GainReward(List<(int itemId, double amount)> rewards)
    {
        foreach (var item in lstStageItems)
        {
            // The rewards themselves are not looked at; each cell reads its stage again and so
            // picks up a box's new state.
            item.UpdataUI();
        }
    }

    private void OnStageItemInfoClick(StageModel stage)
    {
        uIStageInfo?.OpenUI();
        uIStageInfo?.InitView(stage);
    }

    private void OnStageUnlockClick(StageModel stage)
    {
        // Only a bar by a building leads anywhere; on any other answer the list stays open.
        if (GameUIInterface.Instance.CanStageChallenge(stage.stageId) is { isSpecail: true } check)
        {
            CloseUI();
            PointAtBuilding(check.buildingId);
        }
    }
}
