namespace Tarnwik.Game.Core.Values;

/// <summary>Text ids that several views share.</summary>
public static class GameConfig
{
    public const int string_id_Jobness = 3101;
}
