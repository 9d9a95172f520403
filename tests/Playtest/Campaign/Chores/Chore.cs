namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>One of a player's concerns. It reads the server to decide what is due, and acts through the pointer alone.</summary>
internal abstract class Chore(ScriptedPlayer game)
{
    /// <summary>A person's pause between two taps.</summary>
    private const double PauseSeconds = 0.4;

    private const int MostTapsOnABox = 8;

    protected ScriptedPlayer Game => game;

    protected static GameUIInterface Server => GameUIInterface.Instance;

    /// <summary>Begins on the main display, and may leave panels open.</summary>
    /// <returns>Whether there was anything to do.</returns>
    public abstract bool Attend();

    protected void Tap(string path) => Game.Tap(path).Wait(PauseSeconds);

    protected void Tap(Node node) => Game.Tap(node).Wait(PauseSeconds);

    /// <summary>Taps a box away. It may insist on being seen for a moment first.</summary>
    protected void Dismiss(string button)
    {
        Game.WaitFor(button, Game.Patience);
        for (var taps = 0; taps < MostTapsOnABox && Game.Sees(button); taps++)
        {
            Tap(button);
        }

        Game.WaitUntilGone(button, Game.Patience);
    }

    /// <summary>Opens a building's page.</summary>
    protected void Visit(int buildingId) =>
        Game.TapBuilding(buildingId)
            .WaitUntil(() => Game.CanTap("Sheet/Header/ButtonClose"), Game.Patience, $"building {buildingId} opens");
}
