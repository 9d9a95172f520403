namespace Tarnwik.Game.UI.Panels;

/// <summary>The controller of the panels that anyone may open: message boxes, the offline reward, the console.</summary>
public class UICommonCtroller : UIStackController<UICommonCtroller>
{
    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        base.OnCreate();
    }
}
