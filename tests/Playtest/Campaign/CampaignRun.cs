using Tarnwik.Game.Core.Timers;

namespace Tarnwik.Playtest.Campaign;

/// <summary>A new game on the shipped tables, with only the server running, in the hands of the simple player.</summary>
public sealed class CampaignRun : IDisposable
{
    private const int SecondsPerFrame = 60;

    /// <summary>The server counts a second only when more than one has passed.</summary>
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1.001);

    private readonly VillageRoutine village = new();

    public CampaignRun()
    {
        TestTables.UseShipped();
        TipUtils.needLog = false;
        ServerController.instance.ServerInitialized();
        TarnwikTimer.TotalMinute = MathUtils.getInitDayHourTime() * TimeUtil.ONE_HOUR_MINUTE;
    }

    public TestWorld World { get; } = new();
    public SimplePlayer Player { get; } = new();
    public int Seconds { get; private set; }

    public void PlayOneSecond()
    {
        Player.PlayOneSecond();
        village.LiveOneSecond();
        Pass(1);
    }

    /// <summary>Lets time go by in which nobody does anything.</summary>
    public void Pass(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            World.Time.Advance(Second);
            ServiceManager.Instance.Update();
            if (++Seconds % SecondsPerFrame == 0)
            {
                World.Frames();
            }
        }
    }

    public void Dispose() => World.Dispose();
}
