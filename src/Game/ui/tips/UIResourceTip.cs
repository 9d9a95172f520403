namespace Tarnwik.Game.UI.Tips;

/// <summary>The tip beside a tapped item icon, with a button that leads to where the item is made.</summary>
public class UIResourceTip : UIItemTip
{
    private const int NoBuilding = -1;

    /// <summary>The item types that have no button.</summary>
    public List<int> UnshowBtnGoTypes = [5, 3, 4];
    public Button? ButtonGo;

    /// <summary>x / y is the share of the screen's width, on each side, in which the tip goes beside the icon.</summary>
    public Vector2 refereceAnchorScale = new(200, 1170);

    /// <summary>The gap to the icon when the tip is to its right (x), above it (y) or to its left (z).</summary>
    public Vector3 offsetAnchor = new(10);

    private UIPanelType panelType;

    /// <summary>A jump would end behind these panels, unseen.</summary>
    private static bool IsVillageCovered =>
        UIManager.instance.IsOpenPanel(UIPanelType.Fight)
        || UIManager.instance.IsOpenPanel(UIPanelType.MessageBoxItemDroping);

    public void Init(int itemId, Node anchor, int exceptBuildingId, UIPanelType from)
    {
        panelType = from;
        iItemId = itemId;
        UICommon.SetVisible([TextName, TextDes], false);
        ButtonGo?.Node.SetActive(true);
        if (Item is { } item)
        {
            Describe(item);
            var isThereAlready = exceptBuildingId != NoBuilding && exceptBuildingId == getJumpBuilding();
            var hasWay = !UnshowBtnGoTypes.Contains(item.type) && item.getWay.Count > 0;
            ButtonGo?.Node.SetActive(hasWay && !isThereAlready && !IsVillageCovered);
            Show();
        }

        if (anchor.Exists())
        {
            PlaceBeside(anchor);
        }
    }

    public Vector2 CalculateTooltipPositionOffset(Node anchor)
    {
        var band = refereceAnchorScale.X / refereceAnchorScale.Y * Screen.Width;
        var x = CanvasSpace.ScreenRect(anchor).Center.X;
        var reach = (anchor.Rect.Size + Board.Rect.Size) / 2;
        return x <= band ? new Vector2(reach.X + offsetAnchor.X, 0)
            : x < Screen.Width - band ? new Vector2(0, reach.Y + offsetAnchor.Y)
            : new Vector2(-reach.X - offsetAnchor.Z, 0);
    }

    /// <summary>The building of this village that makes the item, or -1.</summary>
    public int getJumpBuilding() => Item is { } item ? UICommon.FindBuilding(item.getWayPara) : NoBuilding;

    public void onButtonGo()
    {
        if (Item?.getWay is [var way, ..])
        {
            GameEvent.JumpTo?.Invoke(panelType, [way.Int, getJumpBuilding()], null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonGo, onButtonGo);
    }

    /// <summary>Goes below the icon when there is no room above, and never leaves the screen.</summary>
    private void PlaceBeside(Node anchor)
    {
        RefreshLayout();
        var screen = Node.Parent!;
        var icon = CanvasSpace.ScreenToLocal(screen, CanvasSpace.ScreenRect(anchor).Center);
        var offset = CalculateTooltipPositionOffset(anchor);
        var room = Rect.Around(Vector2.Zero, screen.Rect.Size - Board.Rect.Size);
        var place = icon.Y + offset.Y > room.Top && offset.Y > 0 ? icon - offset : icon + offset;
        Board.Position = screen.LocalToWorld(room.ClosestPoint(place).WithZ(0));
    }
}
