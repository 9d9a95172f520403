namespace Tarnwik.Game.Views.Heroes;

// The hero's figure and the effects round it.
public partial class UIHeroInspector
{
    private HeroFigure? figure;

    public override void SetLayerAndOrder()
    {
        base.SetLayerAndOrder();
        figure?.Sort();
    }

    private void initHeroModel(heroTable row)
    {
        figure ??= new HeroFigure(this, HangingPoint, addSortLayer);
        figure.Show(row);
    }

    private void recycleHero() => figure?.Return();

    private void PlayLevelUpEffects()
    {
        UICommon.Instance.SpawnEffect<BaseEffect>(EffectConfig.P_leveup02_111, HangingPoint, effect =>
            effect?.SetOrder(sortingOrder + addSortLayer + 1)
        );

        // The last level that can be paid for swaps the button for its grey twin.
        var button = Heroes.IsCanUpgradeHero(heroId) ? ButtonUpgrade : ButtonUnableUpgrade;
        UICommon.Instance.SpawnEffect<BaseEffect>(EffectConfig.P_Effect035_109, button?.Node);
    }
}
