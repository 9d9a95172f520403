using System.Collections;

namespace Tarnwik.Game.UI;

// The layer canvases, their cameras and the panels that are always there.
public partial class UICommon
{
    private static readonly string[] StackedCanvases =
    [
        UIConst.canvas_PostProcess,
        UIConst.canvas_main,
        UIConst.canvas_top,
        UIConst.canvas_common,
    ];

    public static Canvas? FindCanvas(string name) => Canvas.All.FirstOrDefault(canvas => canvas.Node.Name == name);

    public static Camera? GetMainCanvasCamera() => FindCanvas(UIConst.canvas_main)?.Camera.IfExists();

    /// <summary>Makes a view the last child of an interface node, at its scale and seen by its camera.</summary>
    public static void PlaceOn(Node parent, Node view)
    {
        view.SetParent(parent, keepWorldPlacement: false);
        view.LocalScale = Vector3.One;
        view.LocalPosition = view.LocalPosition with { Z = 0 };
        TransformUtil.SwitchLayer(view, parent.Layer);
    }

    /// <summary>Puts a view in front of all others on a layer canvas.</summary>
    public static void PlaceOnCanvas(Canvas canvas, Node view)
    {
        // Those that stayed while others left still have the orders of their old places.
        foreach (var sibling in canvas.Node.Children)
        {
            sibling.GetComponent<UIBase>()?.SetLayerAndOrder();
        }

        PlaceOn(canvas.Node, view);
    }

    /// <summary>After a scene has loaded: stacks the interface's cameras on its camera and opens the lasting panels.</summary>
    public static void InitUI(Camera? baseCamera = null)
    {
        baseCamera = baseCamera.IfExists() ?? Camera.Main;
        foreach (var (index, canvas) in StackedCanvases.Select(FindCanvas).OfType<Canvas>().Index())
        {
            InsertCameraStack(baseCamera, canvas.Camera, index);
        }

        UIManager.instance.OpenUI<UITipController>(UIPanelType.Tip);
        UIManager.instance.OpenUI<UIConversationCtrl>(UIPanelType.Conversation);
    }

    public static void InsertCameraStack(Camera? baseCamera, Camera? camera, int index)
    {
        if (baseCamera.Exists() && camera.Exists())
        {
            camera.IsOverlay = true;
            baseCamera.Stack.Remove(camera);
            baseCamera.Stack.Insert(Math.Clamp(index, 0, baseCamera.Stack.Count), camera);
        }
    }

    /// <summary>The screen point midway between the top bar and the building panel; zero unless both are there.</summary>
    public static Vector3 GetUIBuildingAndTopBarCenterPoint()
    {
        var top = CameraEvent.SeekUIMianBarBottomTopLeftPoint?.Invoke();
        var bottom = CameraEvent.SeekUIBuildingTopBotttomRightPoint?.Invoke();
        return top.Exists() && bottom.Exists() && GetMainCanvasCamera() is { } camera
            ? ((camera.WorldToScreen(top.Position) + camera.WorldToScreen(bottom.Position)) / 2).XY().WithZ(0)
            : Vector3.Zero;
    }

    public static void CloseToMainBase() =>
        UIManager.instance.CloseExcept([UIPanelType.Main, UIPanelType.Tip, UIPanelType.Conversation]);

    public static bool IsBuildingPanel(UIPanelType type) =>
        type
            is UIPanelType.Building
                or UIPanelType.BuildingFire
                or UIPanelType.BuildingUnlock
                or UIPanelType.BuildingUpgradeFire;

    /// <summary>Asks the player to confirm something.</summary>
    public void OpenMessageBoxUI(string message, Action? ok, Action? cancel)
    {
        var content = new Hashtable
        {
            [MessageBoxKeys.Title] = "title",
            [MessageBoxKeys.Message] = message,
            [MessageBoxKeys.OkCaption] = "确认",
            [MessageBoxKeys.CancelCaption] = "取消",
        };
        UIBaseMessageBox.Open(content, ok, cancel, box =>
        {
            box.InitButtons();
            box.UseBtnCancle = true;
        });
    }
}
