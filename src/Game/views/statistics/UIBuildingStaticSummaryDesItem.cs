namespace Tarnwik.Game.Views.Statistics;

/// <summary>The supply grade of one vital resource.</summary>
public class UIBuildingStaticSummaryDesItem : Component
{
    /// <summary>The text of the worst grade; those of the better ones follow it.</summary>
    private const int ShortTextId = 317;
    private const string GoodSprite = "img_icon_state_04";
    private const string BadSprite = "img_icon_state_05";

    public Image? ImageIcon;
    public Image? ImageStatus;
    public Label? TextStatus;

    private ResouceStatus? shown;

    public void InitView(ResouceStatus grade)
    {
        if (grade == shown)
        {
            return;
        }

        shown = grade;
        UICommon.SetItemIcon(ImageIcon, grade.resType);
        if (grade.status is >= ResouceStatus.Short and <= ResouceStatus.Ample)
        {
            TextStatus?.Text = DataManager.instance.GetUIString(ShortTextId + grade.status - ResouceStatus.Short);
            UICommon.SetCommonIcon(ImageStatus, grade.status >= ResouceStatus.Fair ? GoodSprite : BadSprite);
        }
    }
}
