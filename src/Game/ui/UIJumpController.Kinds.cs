/*
 * Maps a jump number to a destination by choosing one of the shared helpers, such as ToPanel or
 * ToBuilding, and its arguments. The methods are reached by reflection, so they must stay public,
 * keep their exact names without overloads, and keep the parameters that JumpTo's delegate
 * expects, even where no call names them. A new number needs only a new method here; a number
 * without one ends in the refusal tip.
 */
namespace Tarnwik.Game.UI;

// One method for each number in the get-way table's jump column; JumpTo finds it by its name.
public partial class UIJumpController
{
    public void jumpTo_1(UIPanelType from, Action? callback, object[] param) => ToBuilding(from, callback, param);

    public void jumpTo_2(UIPanelType from, Action? callback, object[] param) => ToBuilding(from, callback, param);

    public void jumpTo_3(UIPanelType from, Action? callback, object[] param) => ToGroupItem(from, callback, param);

    public void jumpTo_4(UIPanelType from, Action? callback, object[] param) => ToBuilding(from, callback, param);

    public void jumpTo_5(UIPanelType from, Action? callback, object[] param) => ToBuilding(from, callback, param);

    /// <summary>
    /// Passes null in place of the callback, so the caller is not called back after this jump;
    /// jumpTo_15 opens the same panel that way, but without a selected entry.
    /// </summary>
    public void jumpTo_6(UIPanelType from, Action? callback, object[] param) =>
        ToPanel<UIHeroCtr>(from, UIPanelType.HeroList, null, SelectionOf(param));

    public void jumpTo_7(UIPanelType from, Action? callback, object[] param) => ToBuilding(from, callback, param);

    public void jumpTo_8(UIPanelType from, Action? callback, object[] param) =>
        ToPanel<UIStageCtr>(from, UIPanelType.StageList, callback, SelectionOf(param));

    public void jumpTo_9(UIPanelType from, Action? callback, object[] param) => ToBuilding(from, callback, param);

    public void jumpTo_10(UIPanelType from, Action? callback, object[] param) =>
        ToPanel<UIDrawBoxCtrl>(from, UIPanelType.DrawBox, callback);

    public void jumpTo_11(UIPanelType from, Action? callback, object[] param) =>
        ToPanel<UIMainCtr>(from, UIPanelType.Tech, callback);

    /// <summary>
    /// Leaves param unused, because the building comes from the get-way row's own parameter column.
    /// </summary>
    public void jumpTo_12(UIPanelType from, Action? callback, object[] param) => ToListedBuilding(from, callback);

    public void jumpTo_13(UIPanelType from, Action? callback, object[] param) =>
        ToPanel<UIMainCtr>(from, UIPanelType.VillagerMgr, callback);

    public void jumpTo_14(UIPanelType from, Action? callback, object[] param) => ToSource(from, callback, param);

    public void jumpTo_15(UIPanelType from, Action? callback, object[] param) =>
        ToPanel<UIHeroCtr>(from, UIPanelType.HeroList, null);
}
