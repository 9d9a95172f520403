/*
 * Shows an item's icon and amount in a cell whose icon, label and red point are optional. The two
 * Init overloads that take an id and an amount make the text and hand over to ShowItem; the one
 * with an item type stores its values and leaves the display alone.
 */
namespace Tarnwik.Game.UI.Lists;

/// <summary>A cell that shows an item and an amount.</summary>
public class UIBagBaseItem : UIBaseItem
{
    public Image? ImageIcon;
    public Label? TextNum;
    public Node? RedPoint;

    // Kept for the cell's owner.
    public int Index;
    public int IndexOfPanel;

    /// <summary>A click also raises <see cref="GameEvent.TapBagItem"/>.</summary>
    public bool isCanTip = true;
    public double Num;

    public bool IsDirtyBySubPanel { get; set; }

    public Enum_ItemUType ItemType { get; set; }

    public int ItemId { get; private set; }

    /// <summary>
    /// The text is made from the long itself; Num holds it as a double, which is exact up to 2^53.
    /// </summary>
    public override void Init(int id, long num) => ShowItem(id, num, num.ToGameString());

    public override void Init(int id, double num) => ShowItem(id, num, num.ToGameString());

    /// <summary>Notes the values without showing them.</summary>
    public void Init(Enum_ItemUType itemType, int id, int num) => (ItemType, charId, Num) = (itemType, id, num);

    public override void SetNumTextVisible(bool value) => TextNum?.Node.SetActive(value);

    public override void SetNumTextColor(Color color) => TextNum?.Color = color;

    public override void SetNumText(string text) => TextNum?.Text = text;

    public override void SetRedPointVisble(bool value) => RedPoint?.SetActive(value);

    public override void OnBtnClick()
    {
        base.OnBtnClick();
        // Checked after the base click, whose handlers may have destroyed the cell.
        if (isCanTip && this.Exists())
        {
            GameEvent.TapBagItem?.Invoke(Node);
        }
    }

    public override bool OnRecycle()
    {
        ImageIcon?.Sprite = null;
        return base.OnRecycle();
    }

    private void ShowItem(int id, double num, string amount)
    {
        ItemId = id;
        UICommon.SetItemIcon(ImageIcon, id);
        if (DataManager.instance.GetDataById<ItemTable>(id) == null)
        {
            // For an id without a table row the icon and ItemId have already changed, while the
            // amount, the marks, Num and charId keep their earlier values.
            return;
        }

        TextNum?.Text = amount;
        imagSelect?.SetActive(false);
        RedPoint?.SetActive(false);
        Num = num;
        charId = id;
    }
}
