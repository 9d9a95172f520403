namespace Tarnwik.Game.UI;

/// <summary>
/// Gets the village's panels ready while the player looks at the first screen, one panel a frame: its template is
/// read, and the pages that its pictures are cut from are asked for, so that its first opening need not wait for them.
/// </summary>
public static class PanelWarming
{
    /// <summary>What the village's main screen and its buildings open, in the order of the buttons.</summary>
    public static readonly IReadOnlyList<UIPanelType> VillagePanels =
    [
        UIPanelType.BuildingResoureStatic,
        UIPanelType.VillagerMgr,
        UIPanelType.Clock,
        UIPanelType.Task,
        UIPanelType.HeroList,
        UIPanelType.DrawBox,
        UIPanelType.Tech,
        UIPanelType.StageList,
        UIPanelType.Building,
        UIPanelType.BuildingFire,
        UIPanelType.BuildingUnlock,
        UIPanelType.BuildingUpgradeFire,
        UIPanelType.HeroInspector,
    ];

    /// <summary>The atlases of the pictures that a panel picks as it opens, besides those of its template.</summary>
    private static readonly IReadOnlyDictionary<UIPanelType, string[]> PicturesPickedFrom = new Dictionary<
        UIPanelType,
        string[]
    >
    {
        [UIPanelType.HeroList] = [UIConst.Atlas_Hero],
        [UIPanelType.HeroInspector] = [UIConst.Atlas_Hero],
        [UIPanelType.Building] = [UIConst.Atlas_Hero],
        [UIPanelType.StageList] = [UIConst.Atlas_Building],
    };

    /// <summary>Starts in the next frame, so that the frame that shows the first screen takes on none of it.</summary>
    public static void Begin() => WarmFrom(0);

    private static void WarmFrom(int index)
    {
        if (index < VillagePanels.Count)
        {
            Delay.NextFrame(() =>
            {
                Warm(VillagePanels[index]);
                WarmFrom(index + 1);
            });
        }
    }

    private static void Warm(UIPanelType panel)
    {
        var warming = World.Get<TextureWarming>();
        foreach (var page in PagesFor(panel))
        {
            warming.Ask(page);
        }
    }

    /// <summary>
    /// The pages that a panel's pictures are cut from: those of its template's atlases, and of the atlases that it
    /// picks pictures from as it opens. Reads its template if that is not read yet.
    /// </summary>
    public static IEnumerable<FileTexture> PagesFor(UIPanelType panel)
    {
        var template = ResMgr.LoadAsset<Template>(UIManager.GetUIPath(panel));
        var ofTemplate = template is null ? [] : TextureWarming.PagesFor(template.Root);
        var picked = PicturesPickedFrom
            .GetValueOrDefault(panel, [])
            .Select(Atlas.Find)
            .OfType<Atlas>()
            .SelectMany(atlas => atlas.Pages);
        return ofTemplate.Concat(picked);
    }
}
