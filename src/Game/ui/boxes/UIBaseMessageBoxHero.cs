/*
 * Fills the box with a hero looked up by the id in the box's table, and holds it open for a while.
 * InitContent shows the hero's figure, texts, quality marks and building bonus, and ShowPieces
 * picks between the hero view and the piece view. OnBeforePopub starts the lock, which both
 * OnBtnOk and OnButtonClose obey. The figure is made once, sorted along with the panel and
 * returned when the box is recycled.
 */
namespace Tarnwik.Game.UI.Boxes;

/// <summary>Presents a drawn hero, or the pieces given for one who is in the village already.</summary>
public class UIBaseMessageBoxHero : UIBaseMessageBox
{
    private const float LeastSeconds = 2;

    /// <summary>Where the hero stands.</summary>
    public Node HangingPoint = null!;
    public Node?[] qualityNormal = [];
    public Node?[] qualityRare = [];
    public Node?[] getHeroView = [];
    public Node?[] getHeroPieceView = [];
    public Image? ImagePieceHeroIcon;
    public Label? TextPieceNum;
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
    private HeroFigure? figure;

    public override void InitContent(string? title, string? message)
    {
        base.InitContent(title, message);
        // Only a boxed int is accepted; any other value, or an id without a row, ends the method
        // before the hero's parts are touched.
        var heroTab = hashtable?[MessageBoxKeys.HeroId] is int id
            ? DataManager.instance.GetDataById<heroTable>(id)
            : null;
        if (heroTab is not { } hero)
        {
            return;
        }

        UICommon.SetVisible(qualityNormal, hero.quality == HeroLook.NormalQuality);
        UICommon.SetVisible(qualityRare, hero.quality == HeroLook.RareQuality);
        figure ??= new HeroFigure(this, HangingPoint, addSortLayer);
        figure.Show(hero);
        TextName?.Text = DataManager.instance.GetString(hero.heroName);
        TextDes?.Text = DataManager.instance.GetString(hero.skillDes);
        ShowPieces();
        HeroLook.ShowBuildingType(hero, ImageBuildingType);
        HeroLook.ShowBonus(hero, GameUIInterface.Instance.GetHeroAdd(hero.id).value, TypeObjs, TextTypeValues);
    }

    public override void OnBeforePopub()
    {
        SetFinished(GameValue.IsIgnoreCutScence);
        if (!isShowFinished)
        {
            // A close_delay of 1.5 keeps the box locked for 3.5 seconds.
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
            // Closing this way runs the same action as the OK button.
            OnCloseCallBack = ok_call_back;
            base.OnButtonClose();
        }
    }

    public override void SetLayerAndOrder()
    {
        base.SetLayerAndOrder();
        // Sorted after the base has placed the panel; there is no figure until a hero has been
        // found.
        figure?.Sort();
    }

    public override bool OnRecycle()
    {
        // A pending delay would otherwise unlock the box during its next use.
        finishing?.Cancel();
        figure?.Return();
        return base.OnRecycle();
    }

    private void SetFinished(bool finished)
    {
        isShowFinished = finished;
        TextCloseTip?.Node.SetActive(finished);
    }

    private void ShowPieces()
    {
        // Both values come from UITipController, not from the table, so they must be set before
        // InitContent runs. A valid id with 30 pieces shows "x30"; with 0 pieces the hero view
        // appears.
        var isPieces = UITipController.heroPieceId >= 1 && UITipController.heroPieceNum > 0;
        GameUtil.SetObjValue(getHeroView, !isPieces);
        GameUtil.SetObjValue(getHeroPieceView, isPieces);
        if (isPieces)
        {
            UICommon.SetItemIcon(ImagePieceHeroIcon, UITipController.heroPieceId);
            TextPieceNum?.Text = $"x{UITipController.heroPieceNum}";
        }
    }
}
