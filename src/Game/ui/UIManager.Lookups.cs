/*
 * Turns panel types and module numbers into template paths, canvases and controllers by reading
 * the descriptors in UIConst. A controller is first sought among the registered ones, then by
 * class name among the live components in the scene, and only then created on a new node. What is
 * found is kept in uidic by panel or in uidicctr by module, so later calls skip the reflection. An
 * entry in uidic therefore does not mean that the panel is open; IsOpen also asks the controller.
 */
namespace Tarnwik.Game.UI;

// What the descriptors say, and the controllers that are found by the name of their class.
public partial class UIManager
{
    private const string ConsoleControllerClass = "UI_GMCtrl";

    /// <summary>
    /// Stands in when a panel's descriptor names no dll. Module descriptors get no such default, so
    /// one without a dll yields no controller.
    /// </summary>
    private static readonly string MainLibrary = typeof(UIManager).Assembly.GetName().Name!;

    /// <summary>The controllers of the feature modules, by <see cref="GameModuleType"/> number.</summary>
    private readonly Dictionary<int, IUIController?> uidicctr = [];

    /// <summary>The panel's template address; empty for a type without a descriptor.</summary>
    public static string GetUIPath(UIPanelType panelType) => Describe(panelType).GetValueOrDefault("path", "");

    /// <summary>
    /// Searches the raw descriptor text, so the path must be followed directly by a comma; this
    /// keeps ui_bag from matching ui_bag_item. Without a match the result is the enum's zero value,
    /// not null.
    /// </summary>
    public static UIPanelType GetTypeByPath(string path) =>
        UIConst.ui_panel_config.FirstOrDefault(entry => entry.Value.Contains(path + ",")).Key;

    public Canvas? GetUICanvas(UIPanelType panelType)
    {
        // Layer 3 gives Canvas_Top. A missing layer, one that is not a number and one outside 0 to
        // 5 all give null.
        var hasLayer = int.TryParse(Describe(panelType).GetValueOrDefault("layer"), out var layer);
        return hasLayer && UIConst.LayerCanvases.ElementAtOrDefault(layer) is { } name
            ? UICommon.FindCanvas(name)
            : null;
    }

    public void RegisterController(int moduleType, IUIController controller) => uidicctr[moduleType] = controller;

    public IUIController? GetCtrByType(UIPanelType panelType)
    {
        if (Registered(panelType) is { } registered)
        {
            return registered;
        }

        var descriptor = Describe(panelType);
        var found = GetCtrlByRefelect(
            descriptor.GetValueOrDefault("ctrl"),
            descriptor.GetValueOrDefault("dll", MainLibrary)
        );
        return found == null ? null : uidic[panelType] = found;
    }

    /// <summary>The controller of that class, made if there is none yet; null when library or class is missing.</summary>
    public IUIController? GetCtrlByRefelect(string? className, string? libraryName)
    {
        if (FindControllerClass(className, libraryName) is not { } type)
        {
            return null;
        }

        // Reusing a live component keeps a second controller of the same class from being made.
        return FindActive(type) ?? (IUIController)new Node(type.Name).AddComponent(type);
    }

    public void OpenUIByModuleType(
        int moduleType,
        UIPanelType panelType,
        Action<UIBase>? loadcallback = null,
        Action<UIBase>? popubcallback = null
    )
    {
        if (IsOpen(panelType))
        {
            // An open panel is refreshed and announced here directly, and popubcallback is not
            // used. Otherwise OpenUI announces it once it has popped up.
            uidic[panelType].ReOpen(loadcallback);
            AnnounceOpen(panelType);
        }
        else if (ControllerOfModule(moduleType) is { } controller)
        {
            OpenUI(controller, panelType, loadcallback, popubcallback);
        }
        else
        {
            UIDebug.Instance.LogError($"open ui panel {panelType} failed from module {(GameModuleType)moduleType} !");
        }
    }

    /// <summary>Opens a panel for the console, unannounced. Without a controller for it, nothing opens.</summary>
    public void OpenGMUIByType(UIPanelType panelType, Action<UIBase>? popubcallback = null)
    {
        // Unlike GetCtrByType, this never creates a controller; the console's must already be in
        // the scene.
        var controller = Registered(panelType) ?? FindActive(FindControllerClass(ConsoleControllerClass, MainLibrary));
        if (controller == null)
        {
            return;
        }

        uidic[panelType] = controller;
        if (!controller.IsOpen)
        {
            // A close that is still playing finds the panel gone from this set when it ends, and
            // so leaves it registered.
            closing.Remove(panelType);
            controller.Open(panelType, null, popubcallback, []);
            UIDebug.Instance.Log("open GM UI " + panelType);
        }
    }

    private static Dictionary<string, string> Describe(UIPanelType panelType) =>
        ReadDescriptor(UIConst.ui_panel_config.GetValueOrDefault(panelType));

    /// <summary>
    /// An empty dictionary instead of null lets callers fall back through GetValueOrDefault.
    /// </summary>
    private static Dictionary<string, string> ReadDescriptor(string? descriptor) =>
        string.IsNullOrEmpty(descriptor) ? [] : GameUtil.JsonToDic(descriptor);

    private static Type? FindControllerClass(string? className, string? libraryName)
    {
        if (string.IsNullOrEmpty(className) || string.IsNullOrEmpty(libraryName))
        {
            return null;
        }

        // A library that does not load counts as one without classes. Only the simple name is
        // compared, so the namespace plays no part and the first match wins.
        var classes = FeatureLibrary.Load(libraryName)?.GetTypes() ?? [];
        return classes.FirstOrDefault(type => type.Name == className && type.IsAssignableTo(typeof(IUIController)));
    }

    private static IUIController? FindActive(Type? type) =>
        type == null ? null : SceneGraph.FindComponents<IUIController>().Find(type.IsInstanceOfType);

    private IUIController? ControllerOfModule(int moduleType)
    {
        // Living turns a destroyed component into null, so a stale entry is looked up again. A
        // failed lookup is stored as null and is likewise retried on the next call.
        if (Living(uidicctr.GetValueOrDefault(moduleType)) is { } known)
        {
            return known;
        }

        var descriptor = ReadDescriptor(UIConst.ui_ctrl_config.GetValueOrDefault((GameModuleType)moduleType));
        return uidicctr[moduleType] = GetCtrlByRefelect(
            descriptor.GetValueOrDefault("ctrl"),
            descriptor.GetValueOrDefault("dll")
        );
    }
}
