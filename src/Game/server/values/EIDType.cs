namespace Tarnwik.Game.Server.Values;

/// <summary>The id counters kept in the save.</summary>
public enum EIDType
{
    EID_Common = 1,
    EID_Scheduler = 2,
}
