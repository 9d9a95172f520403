/*
 * Deals the offered skills as soon as Init has stored their ids; a click on a card, bound in
 * OnCreate, closes the panel and then grants that one skill through CloseAndGrant.
 */
namespace Tarnwik.Game.Fight.Screens.Offers;

/// <summary>The choice of one skill at a level-up.</summary>
public class UIFightChooseView : SkillOfferView
{
    public List<UIFightChooseItem> chooseItems = [];

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        Deal(chooseItems);
    }

    protected override void OnCreate()
    {
        chooseItems.ForEach(card => card.OnItemClick = OnItemClick);
        base.OnCreate();
    }

    private void OnItemClick(UIBaseItem card)
    {
        CloseAndGrant(card.CharId);
        FightAudio.Play(FightAudio.SkillPicked);
    }
}
