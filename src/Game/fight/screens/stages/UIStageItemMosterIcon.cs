namespace Tarnwik.Game.Fight.Screens.Stages;

/// <summary>The portrait of one of a stage's monsters.</summary>
public class UIStageItemMosterIcon : UIBaseItem
{
    public Image? ImageIcon;

    public void InitView(int monsterId) => FightWidgets.ShowMonster(ImageIcon, monsterId);
}
