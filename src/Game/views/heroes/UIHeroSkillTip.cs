/*
 * Describes a hero's skill by pairing each kind in keyState with the number at the same place in
 * stateValue. InitView hides all the figures, then shows and fills those that the row names, with
 * parseAttrbuteValue choosing the number.
 */
namespace Tarnwik.Game.Views.Heroes;

/// <summary>The inspector's box that describes a hero's skill and its key figures.</summary>
public class UIHeroSkillTip : UIBasePanel
{
    // A figure's place in the lists below is its kind in a hero's keyState, less one.
    private const int DamageSlot = 0;
    private const int BlastDamageSlot = 1;
    private const int IntervalSlot = 3;

    public Image? ImageSkill;
    public Label? TextSkillDes;
    public List<Node> StateObjs = [];
    public List<Label> TextValue = [];

    private int heroId;

    public int HeroId => heroId;

    public void InitView(int heroId)
    {
        this.heroId = heroId;
        if (DataManager.instance.GetDataById<heroTable>(heroId) is not { } row)
        {
            return;
        }

        HeroLook.ShowSkill(row, ImageSkill);
        TextSkillDes?.Text = DataManager.instance.GetString(row.skillDes);
        // Hidden first, or figures of the hero shown before would remain.
        UICommon.SetVisible(StateObjs, false);
        // Zip ends with the shorter list, so a kind without a value is not shown.
        foreach (var (kind, stateValue) in row.keyState.Zip(row.stateValue))
        {
            // Kind 4 gives slot 3, the interval. A slot outside the lists finds no node or label
            // and is passed over.
            var slot = kind.Int - 1;
            var value = parseAttrbuteValue(slot, stateValue.Double, row);
            StateObjs.ElementAtOrDefault(slot)?.SetActive(true);
            TextValue
                .ElementAtOrDefault(slot)
                ?.Text = slot == IntervalSlot ? HeroLook.FormatInterval(value) : value.ToGameString();
        }

        RefreshLayout();
    }

    /// <summary>
    /// Damage and interval ignore stateValue, while blast damage uses it as a factor: attack 200
    /// with 1.5 gives 300.
    /// </summary>
    public double parseAttrbuteValue(int stateIndex, double stateValue, heroTable heroTab) =>
        stateIndex switch
        {
            DamageSlot => UIHeroData.instance.GetHeroInitAttack(heroTab.id),
            BlastDamageSlot => UIHeroData.instance.GetHeroInitAttack(heroTab.id) * stateValue,
            IntervalSlot => UIHeroData.instance.GetHeroInitAtkCD(heroTab.id),
            _ => stateValue,
        };
}
