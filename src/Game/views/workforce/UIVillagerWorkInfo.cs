namespace Tarnwik.Game.Views.Workforce;

/// <summary>The box that explains the work tab's numbers. Its template says it all.</summary>
public class UIVillagerWorkInfo : UIBasePanel;
