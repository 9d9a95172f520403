namespace Tarnwik.Game.Server.Values;

/// <summary>The state of one work position.</summary>
public enum BuildingPosStatus
{
    BPS_None = 0,
    BPS_Working = 1,
    BPS_Vacant = 2,
    BPS_HeroLevelLimit = 3,
}
