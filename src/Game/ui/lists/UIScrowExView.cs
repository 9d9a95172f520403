namespace Tarnwik.Game.UI.Lists;

/// <summary>A list of ids whose cells may differ in height.</summary>
public class UIScrowExView : IdListView<ScrollContentExpand>
{
    public void SetHeight(int index, float value) => scrollContent?.SetHeight(index, value);
}
