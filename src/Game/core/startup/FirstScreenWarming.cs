namespace Tarnwik.Game.Core.Startup;

/// <summary>
/// Gets the pictures of the player's first screen ready while the start screen still covers the village, so that the
/// frame that first shows that screen need not wait while they are read and uploaded.
/// </summary>
public static class FirstScreenWarming
{
    /// <summary>What the opening fight shows first: its panel and its field.</summary>
    private static IEnumerable<string> OpeningFight =>
        [UIManager.GetUIPath(UIPanelType.Fight), XFightSetting.DefaultSetting.fightObjAddressble];

    /// <summary>What everyone else sees first.</summary>
    private static IEnumerable<string> Village => [UIManager.GetUIPath(UIPanelType.Main)];

    public static void Begin(bool opensWithFight)
    {
        var warming = World.Get<TextureWarming>();
        foreach (var address in opensWithFight ? OpeningFight : Village)
        {
            if (ResMgr.LoadAsset<Template>(address) is { } template)
            {
                warming.AskFor(template.Root);
            }
        }
    }
}
