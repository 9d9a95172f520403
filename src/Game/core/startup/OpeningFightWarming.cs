namespace Tarnwik.Game.Core.Startup;

/// <summary>
/// Gets the pictures of a new player's opening fight ready while the start screen still covers the village, so that
/// the frame that first shows the fight need not wait while they are read and uploaded. Anyone else's first screen is
/// the village's main panel, whose pages its first frame reads as it would without this.
/// </summary>
public static class OpeningFightWarming
{
    /// <summary>What the opening fight shows first: its panel and its field.</summary>
    private static IEnumerable<string> Templates =>
        [UIManager.GetUIPath(UIPanelType.Fight), XFightSetting.DefaultSetting.fightObjAddressble];

    public static void Begin()
    {
        var warming = World.Get<TextureWarming>();
        foreach (var address in Templates)
        {
            if (ResMgr.LoadAsset<Template>(address) is not { } template)
            {
                continue;
            }

            foreach (var page in TextureWarming.PagesFor(template.Root))
            {
                warming.Ask(page);
            }
        }
    }
}
