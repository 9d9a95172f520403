namespace Tarnwik.Game.UI.Widgets;

/// <summary>A slider used as a switch, with a set of nodes for each end.</summary>
public class BinarySlider : Slider
{
    private const float Middle = 0.5f;

    public Node?[] nodeWhenOne = [];
    public Node?[] nodeWhenZero = [];

    public void SetNodeVisibility()
    {
        GameUtil.SetObjValue(nodeWhenZero, Value <= Middle);
        GameUtil.SetObjValue(nodeWhenOne, Value > Middle);
    }

    public void OnSliderValueChanged(float value) => SetNodeVisibility();

    protected override void OnCreate()
    {
        base.OnCreate();
        OnValueChanged.Add(OnSliderValueChanged);
        SetNodeVisibility();
    }
}
