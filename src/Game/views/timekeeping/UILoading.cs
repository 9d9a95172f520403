namespace Tarnwik.Game.Views.Timekeeping;

/// <summary>Covers a change of scene. It closes after a fixed wait, whether or not the scene is there.</summary>
public class UILoading : UIBase
{
    private const int NoTimer = -1;

    /// <summary>In seconds.</summary>
    public float waitTime = 2;
    public UILoadingView? loadingView;

    private int timeId = NoTimer;

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        loadingView?.InitView();
        RefreshLayout();
        if (timeId != NoTimer)
        {
            TimerHelper.DropCallback(timeId);
        }

        timeId = TimerHelper.AddCallback(_ => CloseUI(), waitTime);
    }
}
