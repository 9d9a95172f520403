namespace Tarnwik.Game.Sdk;

/// <summary>Keys of the properties that ride on every event.</summary>
public static class SDKCommonProps
{
    public const string PLAYER_LEVEL = "player_level";
}
