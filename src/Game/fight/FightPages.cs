namespace Tarnwik.Game.Fight;

/// <summary>The pages that a fight shows first: those of its panel and of its field.</summary>
public static class FightPages
{
    private static IEnumerable<string> Templates =>
        [UIManager.GetUIPath(UIPanelType.Fight), XFightSetting.DefaultSetting.fightObjAddressble];

    /// <summary>Reads the templates if they are not read yet.</summary>
    public static IEnumerable<FileTexture> Shown()
    {
        foreach (var address in Templates)
        {
            if (ResMgr.LoadAsset<Template>(address) is not { } template)
            {
                continue;
            }

            foreach (var page in TextureWarming.PagesFor(template.Root))
            {
                yield return page;
            }
        }
    }
}
