namespace Tarnwik.Game.Fight.Screens.Book;

/// <summary>A hero on a monster's page, with the share of damage that it gains or loses there.</summary>
public class UIMonsterDesHeroItem : UIBaseItem
{
    public Image? ImageIcon;
    public Label? TextHeroName;
    public Label? TextCorrectValue;

    public void InitView(int heroId, float correction)
    {
        if (DataManager.instance.GetDataById<heroTable>(heroId) is { } hero)
        {
            FightWidgets.ShowHero(ImageIcon, hero);
            TextHeroName?.Text = DataManager.instance.GetString(hero.heroName);
            TextCorrectValue?.Text = correction > 0 ? $"+{correction:P0}" : $"{correction:P0}";
        }
    }
}
