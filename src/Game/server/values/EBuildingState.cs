namespace Tarnwik.Game.Server.Values;

/// <summary>The states that a building passes through, as its save row stores them.</summary>
public static class EBuildingState
{
    /// <summary>Waits for its stage to be reached.</summary>
    public const int EB_Invaild = -1;

    /// <summary>Its stage can be challenged.</summary>
    public const int EB_Challenge = 0;

    /// <summary>May be built.</summary>
    public const int EB_Activite = 1;

    /// <summary>Built, but the client has not acknowledged it yet.</summary>
    public const int EB_Unlock = 2;

    /// <summary>In use.</summary>
    public const int EB_Finish = 3;
}
