namespace Tarnwik.Game.Fight;

/// <summary>Shows offered skills on the panels of the fight screen.</summary>
public class FightSkillPanels : ISkillPanels
{
    public void Open(UIPanelType panel, List<int> skills, Action onClosed) =>
        UIManager.instance.OpenUI<UIFightCtr>(
            panel,
            popubcallback: view => view.OnCloseCallBack = onClosed,
            datas: [.. skills.Cast<object>()]
        );

    public void Close(UIPanelType panel) => UIManager.instance.CloseUI(panel);
}
