/*
 * Writes an item's icon and one or two amounts onto a bar: the Init overloads turn the numbers
 * into text and pass it to Show, while SetVisible turns the bar on or off.
 */
namespace Tarnwik.Game.Village.Bars;

/// <summary>An item's icon and its stock, over a building.</summary>
public class XBuildingItemBar : UIBaseTimeBar
{
    public Image? ImageIcon;
    public Label? TextNum;

    public void Init(int itemId, long value) => Init(itemId, (double)value);

    public void Init(int itemId, double value) => Show(itemId, StringUtil.ToGameString(value));

    public void Init(int itemId, double value1, double value2) =>
        Show(itemId, $"{StringUtil.ToGameString(value1)}/{StringUtil.ToGameString(value2)}");

    public void SetVisible(bool visible)
    {
        Node.SetActive(visible);
        if (!visible)
        {
            return;
        }

        // Runs after the node is active, so a bar that is switched on is also checked against the
        // present zoom.
        setCanvasRendMode();
        checkCameraSizeView();
    }

    private void Show(int itemId, string text)
    {
        UICommon.SetItemIcon(ImageIcon, itemId);
        TextNum?.Text = text;
    }
}
