namespace Tarnwik.Game.UI.Tips;

/// <summary>The tip of a list's item cell. It shows the item in a cell of its own and keeps level with the tapped one.</summary>
public class UIBagItemTip : UIItemTip
{
    public UIBaseItem? BagBaseItem;
    public Label? TextSource;

    private UIBaseItem? item;

    public void Init(UIBaseItem? cell)
    {
        if (!cell.Exists())
        {
            return;
        }

        iItemId = cell.charId;
        item = cell;
        if (Item is { } row)
        {
            Describe(row);
            BagBaseItem?.Init(iItemId, 0);
            FollowCell();
            Show();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        FollowCell();
    }

    private void FollowCell()
    {
        if (item.Exists())
        {
            Board.Position = new Vector3(0, item.TipAnchor.Position.Y, 0);
        }
    }
}
