namespace Tarnwik.Game.Views.Tech;

/// <summary>A node of the tech tree. It is grey until its tech is activated.</summary>
public class UITechItem : UIBaseItem
{
    /// <summary>"Research {0} first": the name of the tech before.</summary>
    private const int EarlierTechText = 31600;

    /// <summary>The red point.</summary>
    public Node? repoint;
    public Image? ImageIcon;
    public Label? TextName;

    /// <summary>The connector to the next node.</summary>
    public Node?[]? extraBar;

    /// <summary>From this node to the next, for scrolling.</summary>
    public float height = 619.2f;

    /// <summary>"Needs {0} Lv.{1}": the building and level that a tech out of reach asks for.</summary>
    public int ConditonUIString = 706;

    /// <summary>What a tech out of reach waits for.</summary>
    public Label? TextCondition;

    /// <summary>Shown while this is the tech to research next.</summary>
    public Node? NextMark;
    public Node? ActivedMark;
    public Button[] ButtonCloseInfoTip = [];
    public Action? OnTechHideInfoClick;

    private int iTechId;
    private TechTreeTable? techTreeTable;

    public int ITechId => iTechId;

    public float Height => height;

    public void InitView(int iTechId, bool isLast)
    {
        CharId = this.iTechId = iTechId;
        techTreeTable = DataManager.instance.GetDataById<TechTreeTable>(iTechId);
        OnUpdateUI();
        UICommon.SetVisible(extraBar, !isLast);
    }

    public void OnUpdateUI()
    {
        var isActived = UITechData.instance.IsActived(iTechId);
        var isNext = UITechData.instance.IsActivatable(iTechId);
        ActivedMark?.SetActive(isActived);
        NextMark?.SetActive(isNext);
        TextCondition?.Node.SetActive(false);
        if (isActived)
        {
            initActived();
        }
        else if (isNext)
        {
            initActiveble();
        }
        else
        {
            initUnActived();
        }
    }

    public void SetRedpoint(bool value) => repoint?.SetActive(value);

    public override void OnBtnClick()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        OnItemClick?.Invoke(this);
    }

    public virtual void initUnActived()
    {
        initInfo();
        UICommon.ToGreyOnlyImage(Node, true);
        if (ConditionText() is { } condition)
        {
            TextCondition?.Text = condition;
            TextCondition?.Node.SetActive(true);
        }
    }

    public virtual void initActived()
    {
        initInfo();
        UICommon.ToGreyOnlyImage(Node, false);
        SetRedpoint(false);
    }

    public virtual void initActiveble()
    {
        initInfo();
        UICommon.ToGreyOnlyImage(Node, true);
    }

    public virtual void initInfo()
    {
        if (techTreeTable != null)
        {
            UICommon.SetSprite(ImageIcon, UIConst.Atlas_Tech, DataManager.instance.GetIcon(techTreeTable.icon));
            TextName?.Text = DataManager.instance.GetString(techTreeTable.name);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Array.ForEach(ButtonCloseInfoTip, button => UICommon.Bind(button, onButtonCloseInfoTip));
    }

    private void onButtonCloseInfoTip() => OnTechHideInfoClick?.Invoke();

    /// <summary>
    /// The building level that the tech asks for. Once the building stands that high, what holds the tech back is the
    /// tech before it, which opens it when activated, and that one is named instead.
    /// </summary>
    private string? ConditionText()
    {
        if (
            techTreeTable?.condition is not [var key, var level, ..]
            || XBuildingData.instance.GetBuildingTabById(key.Text) is not { } building
        )
        {
            return null;
        }

        var data = DataManager.instance;
        if (GameUIInterface.Instance.GetBuildingLevel(key.Text) < level.Int)
        {
            return string.Format(data.GetUIString(ConditonUIString), data.GetString(building.name), level.Int);
        }

        return data.GetDataById<TechTreeTable>(iTechId - 1) is { } earlier
            ? string.Format(data.GetUIString(EarlierTechText), data.GetString(earlier.name))
            : null;
    }
}
