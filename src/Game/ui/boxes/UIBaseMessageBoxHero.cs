namespace Tarnwik.Game.UI.Boxes;

/// <summary>Presents a drawn hero, or the pieces given for one who is in the village already.</summary>
public class UIBaseMessageBoxHero : UIBaseMessageBox
{
    private const float LeastSeconds = 2;
    private const int NormalQuality = 1;
    private const int RareQuality = 2;
    private const int FuelBonus = 1;
    private const int OutputBonus = 2;
    private const int RecoveryBonus = 3;
    private const string IdleClip = "Idle";

    /// <summary>Where the hero stands.</summary>
    public Node HangingPoint = null!;
    public Node?[] qualityNormal = [];
    public Node?[] qualityRare = [];
    public Node?[] getHeroView = [];
    public Node?[] getHeroPieceView = [];
    public Image? ImagePieceHeroIcon;
    public Label? TextName;
    public Label? TextDes;
    public Label? TextCloseTip;

    /// <summary>Seconds added to the two for which the box cannot be closed.</summary>
    public float close_delay;

    /// <summary>How far in front of the panel the hero is sorted.</summary>
    public int addSortLayer = 1;
    public Image? ImageBuildingType;

    /// <summary>One marker for each kind of building bonus, and its value.</summary>
    public Node?[] TypeObjs = [];
    public Label?[] TextTypeValues = [];

    private bool isShowFinished;
    private Delay? finishing;
    private Villager? curHole;
    private heroTable? heroTab;

    public override void InitContent(string? title, string? message)
    {
        base.InitContent(title, message);
        heroTab = hashtable?[MessageBoxKeys.HeroId] is int id ? DataManager.instance.GetDataById<heroTable>(id) : null;
        if (heroTab is not { } hero)
        {
            return;
        }

        UICommon.SetVisible(qualityNormal, hero.quality == NormalQuality);
        UICommon.SetVisible(qualityRare, hero.quality == RareQuality);
        GameMainFactory.Instance.CreateNPC<Villager>(hero.heroResourceFront, figure => ShowFigure(hero, figure));
        TextName?.Text = DataManager.instance.GetString(hero.heroName);
        TextDes?.Text = DataManager.instance.GetString(hero.skillDes);
        ShowPieces();
        ShowBonus(hero);
    }

    public override void OnBeforePopub()
    {
        SetFinished(GameValue.IsIgnoreCutScence);
        if (!isShowFinished)
        {
            finishing = CallLater(close_delay + LeastSeconds, () => SetFinished(true));
        }
    }

    public override void OnBtnOk()
    {
        if (isShowFinished)
        {
            OnCloseCallBack = ok_call_back;
            CloseUI();
        }
    }

    public override void OnButtonClose()
    {
        if (isShowFinished)
        {
            OnCloseCallBack = ok_call_back;
            base.OnButtonClose();
        }
    }

    public override void SetLayerAndOrder()
    {
        base.SetLayerAndOrder();
        SortFigure();
    }

    public override bool OnRecycle()
    {
        finishing?.Cancel();
        heroTab = null;
        ReturnFigure();
        return base.OnRecycle();
    }

    private void SetFinished(bool finished)
    {
        isShowFinished = finished;
        TextCloseTip?.Node.SetActive(finished);
    }

    private void ShowPieces()
    {
        var isPieces = UITipController.heroPieceId >= 1 && UITipController.heroPieceNum > 0;
        GameUtil.SetObjValue(getHeroView, !isPieces);
        GameUtil.SetObjValue(getHeroPieceView, isPieces);
        if (isPieces)
        {
            UICommon.SetItemIcon(ImagePieceHeroIcon, UITipController.heroPieceId);
        }
    }

    private void ShowBonus(heroTable hero)
    {
        if (
            DataManager.instance.GetFirstData<BuildingsTypeTable>(
                nameof(BuildingsTypeTable.type),
                hero.buildingsType
            ) is
            { } building
        )
        {
            UICommon.SetCommonIcon(ImageBuildingType, building.icon);
        }

        var shown = hero.businesstType - 1;
        foreach (var (index, marker) in TypeObjs.Index())
        {
            marker?.SetActive(index == shown);
        }

        var value = GameUIInterface.Instance.GetHeroAdd(hero.id).value;
        TextTypeValues
            .ElementAtOrDefault(shown)
            ?.Text = hero.businesstType switch
            {
                FuelBonus => value.ToString("P0"),
                OutputBonus => "x" + value.ToGameString(),
                RecoveryBonus => "+" + value.ToGameString(),
                _ => value.ToGameString(),
            };
    }

    private void ShowFigure(heroTable hero, Villager? figure)
    {
        if (hero != heroTab)
        {
            figure?.OnRecycle();
            return;
        }

        ReturnFigure();
        curHole = figure;
        if (figure != null)
        {
            UICommon.PlaceOn(HangingPoint, figure.Node);
            figure.Node.LocalPosition = Vector3.Zero;
            figure.WalkGroupName = VillagerInteactionSetting.heroWalk;
            figure.Quadrant = RotQuadrant.UpLeft;
            figure.ClearCurrentAnimation();
            figure.PlayIdle(IdleClip);
            SortFigure();
        }
    }

    private void SortFigure()
    {
        if (curHole.Exists())
        {
            curHole.SetSortLayer(sortingLayerName);
            curHole.SetLayerAndOrder(HangingPoint.Layer, sortingOrder + addSortLayer);
        }
    }

    private void ReturnFigure()
    {
        curHole.IfExists()?.OnRecycle();
        curHole = null;
    }
}
