namespace Tarnwik.Game.Fight;

/// <summary>Shows offered skills on the panels of the fight screen.</summary>
public class FightSkillPanels : ISkillPanels
{
    public void Open(UIPanelType panel, List<int> skills, Action onClosed) =>
        UIManager.instance.OpenUI<UIFightCtr>(
            panel,
            loadcallback: view => view.OnCloseCallBack = onClosed,
            datas: [.. skills.Cast<object>()]
        );

    public void Close(UIPanelType panel)
    {
        if (UIManager.instance.IsOpenPanel(panel))
        {
            UIManager.instance.CloseUI(panel);
            return;
        }

        // It is still loading, and a close would take the fight screen off the stack in its place.
        UIFightCtr.instance.CloseImmediateExcept([UIPanelType.Fight]);
        UIManager.instance.RemoveController(panel);
    }
}
