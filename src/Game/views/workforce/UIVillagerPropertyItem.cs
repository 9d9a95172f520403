/*
 * Shows one need that its owner passes to InitView, which can be called again at any time to
 * refresh the row. Clicks go back to the owner through OnInfoClick together with propertyType,
 * which InitView neither sets nor checks against the need.
 */
namespace Tarnwik.Game.Views.Workforce;

/// <summary>A row of the needs tab: the village's average, and how many suffer.</summary>
public class UIVillagerPropertyItem : Component
{
    public PropertyType propertyType;
    public Image? ImageProgress;

    /// <summary>An interface text that takes the number of sufferers.</summary>
    public int CountUIStringId;
    public Label? TextCount;
    public Node?[]? stateNormal;
    public Node?[]? stateUnNormal;
    public Button? ButtonInfo;
    public Button? ButtonTip;
    public Action<PropertyType>? OnInfoClick;

    public void InitView(VillagerProperty need)
    {
        ImageProgress?.FillAmount = (float)need.averageValue;
        TextCount?.Text = string.Format(DataManager.instance.GetUIString(CountUIStringId), need.count);
        // The two groups are tested separately, so a status that is neither Good nor Bad hides
        // both.
        UICommon.SetVisible(stateNormal, need.status == VillagerProperty.Good);
        UICommon.SetVisible(stateUnNormal, need.status == VillagerProperty.Bad);
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonInfo, onButtonInfo);
        UICommon.Bind(ButtonTip, onButtonTip);
    }

    private void onButtonInfo() => OnInfoClick?.Invoke(propertyType);

    private void onButtonTip() => onButtonInfo();
}
