/*
 * Shows one stage of the list and handles its buttons. InitView stores the model and, if the stage
 * has a table row, fills in the result, the star boxes and the way in; UpdataUI takes the same
 * path with a model read afresh. The isSpecail flag from CanStageChallenge marks a stage barred by
 * a building: it swaps the enter button for the unlock button and hides the best result. Info and
 * unlock clicks go to the handlers that UIStage sets, while entering and claiming a box are raised
 * as game events here.
 */
namespace Tarnwik.Game.Fight.Screens.Stages;

/// <summary>A stage in the list: its best result, its three star boxes, and the way in or what bars it.</summary>
public class UIStageItem : Component
{
    private const int HeldForText = 1018;
    private const int WallLeftText = 1019;
    private const int NeedsBuildingText = 1029;

    public Label? TextStage;
    public Label? TextTitle;
    public Image? ImageStage;

    // The best result: one of these at most is shown.
    public Node? DefendTime;
    public Node? WallLeftHp;
    public Node? PerfectPass;
    public Label? TextDefendTime;
    public Label? TextWallLeftHp;

    public Button? ButtonEnter;

    /// <summary>Shown on a perfect stage. It only clicks, so it is dressed as a badge.</summary>
    public Button? ButtonRush;
    public Button? ButtonStageInfo;
    public UIStageItemBoxItem? FirstBoxItem;
    public UIStageItemBoxItem? SecondBoxItem;
    public UIStageItemBoxItem? ThirdBoxItem;
    public Label? TextUnLockContion;
    public Button? ButtonUnLock;
    public Action<StageModel>? OnStageItemInfoClick;
    public Action<StageModel>? OnStageUnlockClick;

    /// <summary>
    /// Starts as an empty model, so StageId can be read before InitView has run.
    /// </summary>
    private StageModel stageModel1 = new();

    public int StageId => stageModel1.stageId;

    /// <summary>The cell's place in the list.</summary>
    public int Index { get; set; }

    private static DataManager Tables => DataManager.instance;

    public void InitView(StageModel stage)
    {
        // Stored first, because StageId reads it, both here and in the methods called below.
        stageModel1 = stage;
        TextStage?.Text = StageId.ToString();
        if (Tables.GetDataById<levelTable>(StageId) is { } level)
        {
            TextTitle?.Text = Tables.GetString(level.levelTitle);
            UICommon.SetBuildingIcon(ImageStage, level.levelBuilding);
            ShowResult(stage);
            ShowBoxes(stage);
            ShowWayIn();
        }
    }

    public void UpdataUI()
    {
        // The model held may be out of date after a claim. If none is found, the cell keeps what
        // it shows.
        if (Current.Game.getStage(StageId) is { } stage)
        {
            InitView(stage);
        }
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonEnter, onButtonEnter);
        UICommon.Bind(ButtonRush, Click);
        UICommon.Bind(ButtonStageInfo, onButtonStageInfo);
        UICommon.Bind(ButtonUnLock, onButtonUnLock);
    }

    private static void Click() => GameEvent.PlayClickButtonSound?.Invoke();

    /// <summary>Fills a text with the name and the level of the building that bars a stage; none without one.</summary>
    private static string? DescribeBar(StageService.RetVO check, string format)
    {
        // Also null when the building is not in the scene. ShowWayIn then hides its hint, and
        // onButtonEnter falls back to the tip for the error code.
        if (!check.isSpecail || Current.Scene.findBuilding(check.buildingId) is not { } building)
        {
            return null;
        }

        var name = Tables.GetString(building.BuildingXml.name);
        // The format takes the name as {0} and the level as {1}. An empty name is replaced by a
        // line with the building's id.
        return string.Format(format, name is "" ? $"建筑Id{check.buildingId}文字没有配置" : name, check.limitLevel);
    }

    private void ShowResult(StageModel stage)
    {
        // What bars a stage is told on the same line.
        var hasRecord = stage.defenceTime >= 1 && !GameUIInterface.Instance.CanStageChallenge(StageId).isSpecail;
        var isPerfect = GameUIInterface.Instance.IsPerfectChallenge(StageId);
        // With a record, exactly one node is on: DefendTime without Challenge, WallLeftHp with
        // Challenge alone, PerfectPass with Challenge and isPerfect. Without a record all three
        // are off.
        DefendTime?.SetActive(hasRecord && !stage.Challenge);
        WallLeftHp?.SetActive(hasRecord && stage.Challenge && !isPerfect);
        PerfectPass?.SetActive(hasRecord && stage.Challenge && isPerfect);
        TextDefendTime?.Text = string.Format(Tables.GetUIString(HeldForText), TimeUtil.FormatTime(stage.defenceTime));
        // Rounded down, so a slightly damaged wall does not read as whole: an hpRate of 0.996
        // gives 99%, not 100%.
        TextWallLeftHp?.Text = string.Format(Tables.GetUIString(WallLeftText), $"{Math.Floor(stage.hpRate * 100)}%");
        ButtonRush?.Node.SetActive(isPerfect);
    }

    private void ShowBoxes(StageModel stage)
    {
        UIStageItemBoxItem?[] boxes = [FirstBoxItem, SecondBoxItem, ThirdBoxItem];
        // Stars count from 1 and the array from 0, so star 3 fills boxes[2]. The star also becomes
        // the box's RewardIndex, which the claim request sends.
        for (var star = 1; star <= boxes.Length; star++)
        {
            boxes[star - 1]?.Init(stage.getStarReward(star), star);
            boxes[star - 1]?.OnItemClick = OnBoxItemClick;
        }
    }

    private void ShowWayIn()
    {
        var check = GameUIInterface.Instance.CanStageChallenge(StageId);
        var hint = DescribeBar(check, Tables.GetUIString(NeedsBuildingText));
        ButtonEnter?.Node.SetActive(!check.isSpecail);
        ButtonUnLock?.Node.SetActive(check.isSpecail);
        TextUnLockContion?.Node.SetActive(hint != null);
        TextUnLockContion?.Text = hint ?? "";
    }

    private void OnBoxItemClick(UIBaseItem cell)
    {
        // CharId holds the box's state, so a click on a box that is not earned or already taken
        // does nothing.
        if (cell is UIStageItemBoxItem { CharId: StageModel.Earned } box)
        {
            RequestActionDebug.Instance.ActionLog(
                nameof(GameRequestEvent.Request_GainStageReward),
                $"stageId:{StageId},RewardIndex:{box.RewardIndex}"
            );
            GameRequestEvent.Request_GainStageReward?.Invoke(StageId, box.RewardIndex);
        }
    }

    private void onButtonEnter()
    {
        Click();
        // Asked again at the click, since the answer may have changed after the cell was drawn.
        var check = GameUIInterface.Instance.CanStageChallenge(StageId);
        if (check.code == EErrorCode.E_Success)
        {
            GameEvent.EnterBattleScence?.Invoke(StageId);
        }
        else if (DescribeBar(check, UICommon.GetErrorText((int)check.code)) is { } bar)
        {
            // Here the error's own text served as the format, filled with the building's name and
            // level.
            TipUtils.tip(bar);
        }
        else
        {
            TipUtils.tip(check.code);
        }
    }

    private void onButtonStageInfo()
    {
        OnStageItemInfoClick?.Invoke(stageModel1);
        Click();
    }

    private void onButtonUnLock()
    {
        Click();
        OnStageUnlockClick?.Invoke(stageModel1);
    }
}
