namespace Tarnwik.Game.Fight.Screens.Stages;

/// <summary>Serves the stage list and the monster book. The list waits, hidden, for a fight begun from it to end.</summary>
public class UIStageCtr : UIStackController<UIStageCtr>
{
    private UIStage? ListOnTop => stack_panel.TryPeek(out var top) ? top.IfExists() as UIStage : null;

    public override void OnOpenUI(UIPanelType type)
    {
        base.OnOpenUI(type);
        if (type == UIPanelType.Fight)
        {
            ListOnTop?.Hide();
        }
    }

    public override void OnCloseUI(UIPanelType type)
    {
        base.OnCloseUI(type);
        if (type == UIPanelType.Fight && ListOnTop is { } list)
        {
            list.Show();
            list.Init();
        }
    }
}
