/*
 * Draws a hero's card and keeps it current. Init can run again on the same card, which the roster
 * does when it refills its cells and OnHeroGrown does after a level or star gain.
 */
namespace Tarnwik.Game.Views.Heroes;

/// <summary>A hero's card in the roster.</summary>
public class UIHeroMainItem : UIBaseItem
{
    public Node? qualityNormal;
    public Node? qualityRare;
    public Image? ImageBuildingType;
    public Image? ImageIcon;
    public Label? TextName;

    /// <summary>Its parent is the badge, which only an owned hero has.</summary>
    public Label? TextLevel;
    public Node?[]? starList;

    public override void Init(int id)
    {
        // Set before the lookup, since OnHeroGrown and the roster find the card by this id.
        CharId = id;
        if (DataManager.instance.GetDataById<heroTable>(id) is not { } row)
        {
            return;
        }

        HeroLook.ShowQuality(row, qualityNormal, qualityRare);
        HeroLook.ShowBuildingType(row, ImageBuildingType);
        UICommon.SetCommonIcon(ImageIcon, UIConst.Atlas_Hero, row.heroPortrait);
        TextName?.Text = DataManager.instance.GetString(row.heroName);

        var hero = GameUIInterface.Instance.GetHero(id);
        TextLevel?.Text = $"{hero?.Level()}";
        TextLevel?.Node.Parent?.SetActive(hero != null);
        // A hero not owned shows the stars that its table row starts with.
        GameUtil.SetObjValue(starList, hero?.Star() ?? row.star);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe(Subscription.Add);
    }

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    /// <summary>
    /// One method serves both adding and removing, so the two lists of events cannot drift apart.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.UpgradeHero, OnHeroGrown);
        on.To(ref GameDataEvent.StarUpHero, OnHeroGrown);
    }

    private void OnHeroGrown(int heroId)
    {
        // Every card hears each event, so only the one with that hero redraws.
        if (heroId == CharId)
        {
            Init(heroId);
        }
    }
}
