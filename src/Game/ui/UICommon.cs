namespace Tarnwik.Game.UI;

/// <summary>The small chores that every view shares. Each ignores a widget that is missing.</summary>
public partial class UICommon : SafeSingleton<UICommon>
{
    /// <summary>Makes the action the button's only listener.</summary>
    public static void Bind(Button? button, Action action)
    {
        if (button.Exists())
        {
            button.OnClick.Clear();
            button.OnClick.Add(action);
        }
    }

    /// <summary>Makes the action the toggle's only listener.</summary>
    public static void Bind(Toggle? toggle, Action<bool> action)
    {
        toggle?.OnValueChanged.Clear();
        toggle?.OnValueChanged.Add(action);
    }

    /// <summary>Switches every tab off and then one on, so that its listener runs even if it was on before.</summary>
    public static void SelectTab(int index, params Toggle?[] tabs)
    {
        Array.ForEach(tabs, tab => tab?.IsOn = false);
        tabs.ElementAtOrDefault(index)?.IsOn = true;
    }

    /// <summary>Shows or hides the red point that is a direct child of a control.</summary>
    public static void ShowRedPoint(Component? control, bool shown) =>
        control.IfExists()?.Node.Find("RedPoint")?.SetActive(shown);

    public static void SetItemName(Label? label, int itemId)
    {
        if (label.Exists() && DataManager.instance.GetDataById<ItemTable>(itemId) is { } item)
        {
            label.Text = DataManager.instance.GetString(item.name);
        }
    }

    /// <summary>Red below 0, else green.</summary>
    public static void SetTextValue(Label? label, double value) => label.IfExists()?.Text = Colored(value, 0);

    /// <summary>Writes "have/need", with the first number red when it is too small, else green.</summary>
    public static void SetTextValue(Label? label, double have, double need) =>
        label.IfExists()?.Text = $"{Colored(have, need)}/{need.ToGameString()}";

    public static void SetTextValue(Label? haveLabel, Label? needLabel, double have, double need)
    {
        if (haveLabel.Exists() && needLabel.Exists())
        {
            haveLabel.Text = Colored(have, need);
            needLabel.Text = "/" + need.ToGameString();
        }
    }

    /// <summary>The player's text for a result code.</summary>
    public static string GetErrorText(int code)
    {
        var row = DataManager.instance.GetDataById<ErrorCodeTable>(code);
        var text = row == null ? null : DataManager.instance.GetString(row.desc);
        return string.IsNullOrEmpty(text) ? $"Undefined Error Code {code}" : text;
    }

    /// <summary>The id of the first of the listed building keys that this village has, or -1.</summary>
    public static int FindBuilding(JsonTree keys) =>
        XBuildingData.instance.SwitchIntBuildingId(XScenceData.instance.GetFilterBuilidngId(keys));

    public static void SetVisible(IEnumerable<Node?>? nodes, bool visible)
    {
        foreach (var node in nodes ?? [])
        {
            node.IfExists()?.SetActive(visible);
        }
    }

    public static void SetVisible<T>(IEnumerable<T?>? components, bool visible)
        where T : Component => SetVisible(components?.Select(component => component.IfExists()?.Node), visible);

    /// <summary>Rebuilds every layout group and then every size fitter below the node, at once.</summary>
    public static void RefreshLayout(Node root) => Layout.RebuildAllNow(root);

    /// <summary>Calls in the next frame, unless the owner has been destroyed by then.</summary>
    public static void NextFrame(Component owner, Action action) => owner.CallLater(0, action);

    private static string Colored(double value, double need) =>
        string.Format(value < need ? UIConst.color_red : UIConst.color_greeen, value.ToGameString());
}
