using System.Diagnostics;
using Tarnwik.Game.Core.Startup;

namespace Tarnwik.Desktop;

/// <summary>Notes in the log how long after the program's start the player's first screen reached the window.</summary>
public static class FirstScreen
{
    public const string Notice = "The first screen is in the window";

    public static void WatchFor(GameLoop loop)
    {
        UILogin.FirstScreenBuilt += OnBuilt;

        void OnBuilt()
        {
            UILogin.FirstScreenBuilt -= OnBuilt;
            loop.AfterPresented(Note);
        }
    }

    private static void Note()
    {
        var uptime = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"{Notice}, {uptime.TotalSeconds:0.00} s after the program started.");
    }
}
