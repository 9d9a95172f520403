namespace Tarnwik.Game.Views.Tech;

/// <summary>A node of the tech tree. It is grey until its tech is activated.</summary>
public class UITechItem : UIBaseItem
{
    /// <summary>The red point.</summary>
    public Node? repoint;
    public Image? ImageIcon;
    public Label? TextName;

    /// <summary>The connector to the next node.</summary>
    public Node?[]? extraBar;

    /// <summary>From this node to the next, for scrolling.</summary>
    public float height = 619.2f;

    /// <summary>What keeps the tech from being researched, when anything does besides its price.</summary>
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
        var lockReason = UITechData.instance.GetLockReason(iTechId);
        ActivedMark?.SetActive(isActived);
        NextMark?.SetActive(isNext && lockReason is null);
        TextCondition?.Text = lockReason ?? "";
        TextCondition?.Node.SetActive(lockReason is not null);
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
}
