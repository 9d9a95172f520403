namespace Tarnwik.Game.UI.Lists;

/// <summary>A list of ids in equal cells.</summary>
public class UIScrowView : IdListView<ScrollContent>;
