namespace Tarnwik.Game.UI.Panels;

/// <summary>A sub-panel that covers the screen while something is prepared.</summary>
public abstract class UILoadingView : UIBasePanel
{
    public abstract void InitView();
}
