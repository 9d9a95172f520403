namespace Tarnwik.Game.Server.Values;

/// <summary>How well the village is supplied with one resource.</summary>
public record ResouceStatus(int resType, int status)
{
    // The values of status.
    public const int Short = 1;
    public const int Low = 2;
    public const int Fair = 3;
    public const int Ample = 4;
}
