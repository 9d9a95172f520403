/*
 * Reacts to the Fight panel opening, hiding and closing by switching the village display off and
 * on again. Opening hides the main view and hiding the fight shows it, but both only when the main
 * view is on top of this controller's stack; SetFightMode carries the change to the camera,
 * villagers and scene. Closing the fight restarts the tutorial instead.
 */
namespace Tarnwik.Game.Views.Main;

/// <summary>Keeps the main display and the panels over it, and takes the village off the screen for a fight.</summary>
public class UIMainCtr : UIStackController<UIMainCtr>
{
    /// <summary>The main display, unless another panel of this controller lies over it.</summary>
    private UIMainView? MainOnTop => stack_panel.TryPeek(out var top) ? top as UIMainView : null;

    public override void OnOpenUI(UIPanelType type)
    {
        base.OnOpenUI(type);
        // The stack is read after the base call, so the test sees the stack as that call leaves
        // it.
        if (type == UIPanelType.Fight && MainOnTop is { } main)
        {
            UIDebug.Instance.Log(
                "UIMainCtr:-> open Fight to do 1.hide main ui2.only stop show notice bar3.pause and hide main Camera"
                    + "4.hide villager,hide buildings and enviroment5.hide tempurature particles"
            );
            main.Hide();
            SetFightMode(main, true);
        }

        MainOnTop?.RefreshRedPoint();
    }

    public override void OnHideUI(UIPanelType type)
    {
        base.OnHideUI(type);
        if (type == UIPanelType.Fight && MainOnTop is { } main)
        {
            main.Show();
            SetFightMode(main, false);
        }
    }

    public override void OnCloseUI(UIPanelType type)
    {
        base.OnCloseUI(type);
        // Needs at least one panel left in this stack, and the flag that ignores the zero stage
        // switched off.
        if (type == UIPanelType.Fight && stack_panel.Count > 0 && !GameValue.IsIgnoreZeroStage)
        {
            TutorialManager.Instance?.StartListenGameEvent();
            TutorialManager.Instance?.Init();
        }

        MainOnTop?.RefreshRedPoint();
    }

    private static void SetFightMode(UIMainView main, bool isFighting)
    {
        // Only this flag is inverted. During a fight the view stops taking new notices, while
        // those already in the column run on.
        main.ShowNoticeBar(!isFighting);
        CameraController.instance.isOpenFightUI = isFighting;
        VillagerManager.instance.OnOpenFightUI(isFighting);
        XScenceEnviromentCtr.instance.OnOpenFightUI(isFighting);
        XScence.instance.OnOpenFightUI(isFighting);
        XScenceBlizzardCtr.instance.OnOpenFightUI(isFighting);
    }
}
