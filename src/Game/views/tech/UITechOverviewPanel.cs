/*
 * Lists the merged tech effects in a scroll view, fetching them anew on each Init and giving the
 * cells back on Hide and OnRecycle.
 */
namespace Tarnwik.Game.Views.Tech;

/// <summary>The sum of everything that the activated techs give.</summary>
public class UITechOverviewPanel : UIBasePanel, IRecycle
{
    public UIScrowView? scrowView;

    /// <summary>Shown until the first tech is activated.</summary>
    public Node? EmptyHint;

    private List<TechEffectVO> models = [];

    public override void Init() => initList();

    public override void Hide()
    {
        base.Hide();
        recycleItems();
    }

    public bool OnRecycle()
    {
        recycleItems();
        return true;
    }

    public virtual void initList()
    {
        if (scrowView == null)
        {
            return;
        }

        recycleItems();
        models = GameUIInterface.Instance.getMergeTechTreeEffectList();
        EmptyHint?.SetActive(models.Count == 0);
        // models and the handler must be set before InitContent: the handler finds its effect by
        // index, and the ids are passed in the order of models.
        scrowView.OnItemInitHandler = OnItemInitHandler;
        scrowView.InitContent(models.ConvertAll(effect => effect.Id));
        RefreshLayout();
    }

    private void recycleItems() => scrowView?.OnRecycle();

    private void OnItemInitHandler(Node cell, int index) =>
        cell.GetComponent<UITechOverviewPanelItem>()?.InitView(models[index]);
}
