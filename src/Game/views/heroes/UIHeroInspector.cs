namespace Tarnwik.Game.Views.Heroes;

/// <summary>One hero in full, with the buttons that level, star and page.</summary>
public partial class UIHeroInspector : UIBase
{
    private const int NoHero = -1;

    /// <summary>The parent of the hero's figure.</summary>
    public Node HangingPoint = null!;

    /// <summary>How far the figure's sorting order lies above the panel's.</summary>
    public int addSortLayer = 1;
    public Node? qualityNormal;
    public Node? qualityRare;

    /// <summary>Counts the hero's own pieces; the template says what the other three count.</summary>
    public UIHeroResItem? uIHeroResItem1;
    public UIHeroResItem? uIHeroResItem2;
    public UIHeroResItem? uIHeroResItem3;
    public UIHeroResItem? uIHeroResItem4;
    public Label? TextName;

    /// <summary>Its parent is the badge, which only an owned hero has.</summary>
    public Label? TextLevel;

    /// <summary>Says why a hero who needs another star cannot be levelled.</summary>
    public Node? LimitHint;
    public Node? CostObj;
    public Label? TextCost;
    public Node?[]? starList;
    public Button? ButtonUpgrade;
    public Button? ButtonCollectHero;
    public Button? ButtonUnableUpgrade;
    public Button? ButtonUpgradeStar;
    public Button? ButtonToLeft;
    public Button? ButtonToRight;
    public Button? ButtonSkill;
    public Image? ImageSkill;
    public Label? TextAttack;
    public Label? TextAtkRange;
    public Label? TextCd;
    public Image? ImageBuildingType;

    /// <summary>A badge for each kind of building bonus, from kind 1.</summary>
    public Node[] TypeObjs = [];
    public Label[] TextTypeValues = [];
    public UIHeroUpgradeStar? uIHeroUpgradeStar;
    public UIHeroSkillTip? uIHeroSkillTip;

    private int heroId;
    private heroTable? heroTab;

    /// <summary>The heroes to page through. An opening without a list keeps the last one.</summary>
    private List<int> lst_arr = [];

    public int HeroId => heroId;

    private static UIHeroData Heroes => UIHeroData.instance;

    /// <param name="datas">The hero's id, and optionally the list of ids to page through.</param>
    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        uIHeroSkillTip?.Hide();
        uIHeroUpgradeStar?.Hide();
        if (datas is not [int id, ..])
        {
            return;
        }

        heroId = id;
        if (datas is [_, List<int> pages, ..])
        {
            lst_arr = pages;
        }

        initView();
    }

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.UpgradeHero, onUpgradeHero);
        on.To(ref GameDataEvent.StarUpHero, onStarUpHero);
    }

    public override void RefreshRedPoint()
    {
        var isOwned = Heroes.IsObtainHero(heroId);
        UICommon.ShowRedPoint(ButtonUpgrade, isOwned && HeroService.Instance.canUpgrade(heroId, showTips: false));
        UICommon.ShowRedPoint(ButtonUpgradeStar, isOwned && HeroService.Instance.canStarUp(heroId, showTips: false));
        UICommon.ShowRedPoint(ButtonCollectHero, !isOwned);
    }

    /// <summary>The hero may have been drawn while the draw box lay on top.</summary>
    public override void OnFocus()
    {
        base.OnFocus();
        if (isOpen)
        {
            ShowProgress();
        }
    }

    public override bool OnRecycle()
    {
        recycleHero();
        return base.OnRecycle();
    }

    public virtual void initSwitchButtions()
    {
        var isOwned = Heroes.IsObtainHero(heroId);
        ButtonToLeft?.Node.SetActive(isOwned && haveLeft());
        ButtonToRight?.Node.SetActive(isOwned && haveRight());
    }

    public virtual void onButtonToLeft()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        switchView(getLeftId());
    }

    public virtual void onButtonToRight()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        switchView(getRightId());
    }

    public virtual void switchView(int id)
    {
        if (id == NoHero)
        {
            return;
        }

        heroId = id;
        initView();
        PlayerSoundUtils.playSelectHeroSound(heroId);
    }

    public virtual int getLeftId() => Neighbour(-1);

    public virtual int getRightId() => Neighbour(1);

    public virtual bool haveLeft() => lst_arr.Count > 1;

    public virtual bool haveRight() => lst_arr.Count > 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonUpgrade, OnButtonUpgrade);
        UICommon.Bind(ButtonUnableUpgrade, () => GameEvent.PlayClickButtonSound?.Invoke());
        UICommon.Bind(ButtonUpgradeStar, OnButtonUpgradeStar);
        UICommon.Bind(ButtonSkill, OnButtonSkill);
        UICommon.Bind(ButtonCollectHero, OnButtonCollectHero);
        UICommon.Bind(ButtonToLeft, onButtonToLeft);
        UICommon.Bind(ButtonToRight, onButtonToRight);
        ButtonUnableUpgrade?.Enabled = false;
    }

    private int Neighbour(int step) => Ring.Neighbour(lst_arr, heroId, step) ?? NoHero;

    private void OnButtonUpgrade()
    {
        GameEvent.PlayClickButtonSpecialSound?.Invoke(SoundConfig.UI_sound10_1307);
        RequestActionDebug.Instance.ActionLog("Request_UpgradeHero", $"heroId : {heroId}");
        GameRequestEvent.Request_UpgradeHero?.Invoke(heroId);
    }

    private void OnButtonUpgradeStar()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        uIHeroUpgradeStar?.OpenUI();
        uIHeroUpgradeStar?.InitView(heroId);
    }

    private void OnButtonSkill()
    {
        uIHeroSkillTip?.InitView(heroId);
        uIHeroSkillTip?.OpenUI();
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    private void OnButtonCollectHero()
    {
        UIManager.instance.OpenUI<UIDrawBoxCtrl>(UIPanelType.DrawBox);
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    private void onUpgradeHero(int id)
    {
        if (id == heroId)
        {
            ShowProgress();
            PlayLevelUpEffects();
        }
    }

    private void onStarUpHero(int id)
    {
        if (id == heroId)
        {
            uIHeroUpgradeStar?.onStarUpHero();
            ShowProgress();
        }
    }
}
