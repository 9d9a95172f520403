/*
 * Fills a row with a hero's portrait, total damage and average damage, looked up by object id in
 * the fight's hero manager.
 */
namespace Tarnwik.Game.Fight.Screens.Results;

/// <summary>A hero's row in the result.</summary>
public class UIFightSettmentItem : Component
{
    public Image? ImageIcon;
    public Label? TextTotalDamage;
    public Label? TextAverageDamage;

    /// <param name="heroId">The hero's object id.</param>
    public void Init(int heroId)
    {
        // An unknown hero, or one without a table row, leaves the row's content unchanged.
        if (XFightController.instance.heroMgr.GetHero(heroId) is { HeroTable: { } row } hero)
        {
            FightWidgets.ShowHero(ImageIcon, row);
            // The cast cuts off any fraction instead of rounding.
            TextTotalDamage?.Text = ((long)hero.GetTotalDamage()).ToGameString();
            TextAverageDamage?.Text = ((long)hero.GetAverrageDamage()).ToGameString();
        }
    }
}
