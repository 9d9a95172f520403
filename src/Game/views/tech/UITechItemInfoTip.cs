/*
 * Fills a card for one tech and places it above or below the tapped node. initView stores the id
 * and its table row, then picks one of three virtual methods by the state of the research; each
 * fills the card through Fill and initInfo, and a subclass can override one to add its own parts.
 * UITech calls Show, initView and Anchor in that order.
 */
namespace Tarnwik.Game.Views.Tech;

/// <summary>The card that says what a tapped tech does.</summary>
public class UITechItemInfoTip : UIBasePanel
{
    public Label TextName = null!;
    public Label TextDes = null!;
    public Label TextValue = null!;
    public Image? ImageIcon;

    /// <summary>The gap between the node and the card.</summary>
    public float anchorOffsetY = 143;

    /// <summary>A fraction, x over y, of the screen's height: a node above it gets the card below itself.</summary>
    public Vector2 refereceAnchorScale = new(2, 3);

    /// <summary>
    /// Both are set by initView before it calls an init method, and subclasses read them there and
    /// in their button handlers.
    /// </summary>
    protected int iTechId;
    protected TechTreeTable? techTreeTable;

    public virtual void initView(int iTechId)
    {
        this.iTechId = iTechId;
        techTreeTable = DataManager.instance.GetDataById<TechTreeTable>(iTechId);
        if (techTreeTable == null)
        {
            return;
        }

        if (UITechData.instance.IsActived(iTechId))
        {
            initActived();
        }
        else if (UITechData.instance.IsActivatable(iTechId))
        {
            initActiveble();
        }
        else
        {
            initUnActived();
        }
    }

    public virtual void Anchor(Node anchor)
    {
        // The card is first put on the node itself, because the offset is added to the current
        // position; without this step it would pile up from one tap to the next.
        Node.Position = anchor.Position;
        Node.Rect.AnchoredPosition += CalculateTooltipPositionOffset(Node, anchor);
    }

    public Vector2 CalculateTooltipPositionOffset(Node board, Node anchor)
    {
        var camera = board.GetInParents<Canvas>()?.RootCanvas.Camera;
        // With 2 over 3 and a screen 1800 high the limit is 1200, so a node at 1300 gets its card
        // below.
        var isHigh =
            CanvasSpace.WorldToScreen(anchor.Position, camera).Y
            > refereceAnchorScale.X / refereceAnchorScale.Y * Screen.Height;
        // Half of both heights separates the centres of two touching boxes, and the gap is added
        // to that. A node 100 high and a card 300 high give 200 + 143 = 343.
        var distance = (anchor.Rect.Size.Y + board.Rect.Size.Y) / 2 + anchorOffsetY;
        return new Vector2(0, isHigh ? -distance : distance);
    }

    public virtual void initUnActived() => Fill(isGrey: true);

    public virtual void initActived() => Fill(isGrey: false);

    public virtual void initActiveble() => Fill(isGrey: false);

    public virtual void initInfo()
    {
        if (techTreeTable == null)
        {
            return;
        }

        UICommon.SetSprite(ImageIcon, UIConst.Atlas_Tech, DataManager.instance.GetIcon(techTreeTable.icon));
        TextName.Text = DataManager.instance.GetString(techTreeTable.name);
        var effect = GameUIInterface.Instance.getTechEffectVO(iTechId);
        UITechData.instance.SetTextValueByEfectVOFormt(TextDes, techTreeTable.techDes, effect);
        UITechData.instance.SetTechEffectVOValue(TextValue, effect);
    }

    private void Fill(bool isGrey)
    {
        initInfo();
        // Called for false too, because one card serves both activated techs and those out of
        // reach, and grey from the last tap must be cleared.
        UICommon.ToGreyOnlyImage(Node, isGrey);
    }
}
