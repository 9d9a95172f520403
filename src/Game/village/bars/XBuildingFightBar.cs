namespace Tarnwik.Game.Village.Bars;

/// <summary>The mark over a building whose stage can be fought.</summary>
public class XBuildingFightBar : UIBaseTimeBar;
