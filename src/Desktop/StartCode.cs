using Tarnwik.Desktop.Graphics;
using Tarnwik.Game.Core.Startup;

namespace Tarnwik.Desktop;

/// <summary>
/// Once the player's first screen is in the window, the code that the start ran is handed back to the system
/// (<see cref="DriverCode.HandBackAll"/>), on another core, so that no frame waits while the mappings are read.
/// </summary>
public static class StartCode
{
    public static void HandBackAfterFirstScreen(GameLoop loop)
    {
        UILogin.FirstScreenBuilt += OnBuilt;

        void OnBuilt()
        {
            UILogin.FirstScreenBuilt -= OnBuilt;
            loop.AfterPresented(() => Task.Run(DriverCode.HandBackAll));
        }
    }
}
