namespace Tarnwik.Game.Core.Startup;

/// <summary>
/// Gets the pictures of a new player's opening fight ready while the start screen still covers the village, so that
/// the frame that first shows the fight need not wait while they are read and uploaded. Anyone else's first screen is
/// the village's main panel, whose pages its first frame reads as it would without this.
/// </summary>
public static class OpeningFightWarming
{
    public static void Begin()
    {
        var warming = World.Get<TextureWarming>();
        foreach (var page in FightPages.Shown())
        {
            warming.Ask(page);
        }
    }
}
