/*
 * Turns a tap on this node into XBuildingEvent.ClickBuilding with the id of a buildings table row.
 * The node's name is the only link to that row, and a name that finds none is logged and raises no
 * event.
 */
namespace Tarnwik.Game.Village.Buildings;

/// <summary>Stands in for a building during the tutorial, and passes taps on. Its name starts with the building's key.</summary>
public class XBuildingTutorial3D : Component
{
    private const string LogTag = "Tutorial3D";

    public string name_suffix = "_3D";

    /// <summary>
    /// Keeps what precedes the first suffix, so "Kitchen_3D" gives "Kitchen"; a name without the
    /// suffix comes back whole.
    /// </summary>
    public string ExtractPrefix(string input) => input.Split(name_suffix)[0];

    public void clickBuilding()
    {
        if (XBuildingData.instance.GetBuildingTabById(ExtractPrefix(Node.Name)) is not { } row)
        {
            GameDebug.Instance.CustomLogError(LogTag, "click faild to enter building by name:" + Node.Name);
            return;
        }

        GameDebug.Instance.CustomLog(LogTag, "click to enter building by name:" + Node.Name);
        XBuildingEvent.ClickBuilding?.Invoke(row.id);
    }

    protected override void OnCreate() => InputEvent.OnClick += OnClick;

    protected override void OnDestroy() => InputEvent.OnClick -= OnClick;

    private void OnClick(Node clickObj)
    {
        if (InputEvent.IsTapOn(this, clickObj))
        {
            clickBuilding();
        }
    }
}
