namespace Tarnwik.Game.Server;

/// <summary>The server's view of the client's game clock.</summary>
public static class Timer
{
    public static int GetGameMinute() => TarnwikTimer.TotalMinute;

    public static int GetGameHour() => GetGameMinute() / TimeUtil.ONE_HOUR_MINUTE;
}
