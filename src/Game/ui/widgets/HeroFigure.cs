namespace Tarnwik.Game.UI.Widgets;

/// <summary>A hero's living figure, standing in a panel.</summary>
/// <param name="addSortLayer">How far in front of the panel it is sorted.</param>
public sealed class HeroFigure(UIBasePanel panel, Node stand, int addSortLayer)
{
    private const string IdleClip = "Idle";

    private Villager? curHole;
    private heroTable? wanted;

    public void Show(heroTable hero)
    {
        Return();
        wanted = hero;
        GameMainFactory.Instance.CreateNPC<Villager>(hero.heroResourceFront, figure => Receive(hero, figure));
    }

    /// <summary>Follows the panel's sorting.</summary>
    public void Sort()
    {
        if (curHole.Exists())
        {
            curHole.SetSortLayer(panel.sortingLayerName);
            curHole.SetLayerAndOrder(stand.Layer, panel.sortingOrder + addSortLayer);
        }
    }

    /// <summary>Gives the figure back to the pool, also one that is still on its way.</summary>
    public void Return()
    {
        curHole.IfExists()?.OnRecycle();
        curHole = null;
        wanted = null;
    }

    private void Receive(heroTable hero, Villager? figure)
    {
        if (figure == null || hero != wanted)
        {
            figure?.OnRecycle();
            return;
        }

        wanted = null;
        curHole = figure;
        UICommon.PlaceOn(stand, figure.Node);
        figure.Node.LocalPosition = Vector3.Zero;
        figure.Init(hero.id);
        HeroGrowthLook.Dress(figure, hero.id);
        figure.WalkGroupName = VillagerInteactionSetting.heroWalk;
        figure.Quadrant = RotQuadrant.UpLeft;
        figure.ClearCurrentAnimation();
        figure.PlayIdle(IdleClip);
        Sort();
    }
}
