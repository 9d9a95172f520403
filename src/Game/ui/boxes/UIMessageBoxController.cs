/*
 * Exposes the controller's panel as a message box, or null when the panel is of another type.
 */
namespace Tarnwik.Game.UI.Boxes;

/// <summary>The controller of the reward boxes.</summary>
public class UIMessageBoxController : UIStackController<UIMessageBoxController>
{
    public UIBaseMessageBox? ui_msg_box { get; private set; }

    public override void OnInitUI()
    {
        ui_msg_box = uiBase as UIBaseMessageBox;
        base.OnInitUI();
    }
}
