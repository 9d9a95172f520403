namespace Tarnwik.Game.Server.Values;

/// <summary>A notice that waits for the notice bar.</summary>
public class BusinessMessage
{
    // The values of type.
    public const int Plain = 0;
    public const int Timed = 1;

    public int type;

    /// <summary>An <see cref="EMessageType"/>.</summary>
    public int messageNo;

    /// <summary>When a timed notice ends, in universal ticks.</summary>
    public long expireTime;

    /// <summary>The building id as decimal text.</summary>
    public string param = "0";
}
