using Tarnwik.Engine.Interface.Text;
using Tarnwik.Game.Core.Pools;
using Tarnwik.Game.Fight.Screens.Stages;
using Tarnwik.Game.Server;
using Tarnwik.Game.Tables;
using Tarnwik.Game.Views.Buildings;
using Tarnwik.Game.Views.Heroes;
using Tarnwik.Game.Views.Statistics;
using Tarnwik.Game.Views.Tasks;
using Tarnwik.Game.Views.Tech;

namespace Tarnwik.Game.UI;

/// <summary>
/// Gets the village's panels ready while the player looks at the first screen, one panel in two frames: its template
/// is read, and the pages that its pictures are cut from and the glyphs of its texts are asked for; in the next frame
/// its view is made and kept in its pool. So its first opening need not wait for them.
/// </summary>
public static class PanelWarming
{
    /// <summary>What views write into most labels: counts, levels, prices and times.</summary>
    private const string Figures = "0123456789/%:+-.";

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

    /// <summary>The pages asked for since the village was last covered.</summary>
    private static readonly HashSet<FileTexture> pagesAsked = [];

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
        [UIPanelType.Task] = [UIConst.Atlas_Task],
        [UIPanelType.Tech] = [UIConst.Atlas_Tech],
    };

    /// <summary>
    /// The controllers that open the village's panels, beside the main screen's, which opens the main screen itself. A
    /// controller made at its first use looks through every scene for one placed there, which the tap that opens its
    /// first panel would pay.
    /// </summary>
    private static readonly IReadOnlyDictionary<UIPanelType, Func<IUIController>> OpenedThrough = new Dictionary<
        UIPanelType,
        Func<IUIController>
    >
    {
        [UIPanelType.Task] = () => UITaskCtrl.instance,
        [UIPanelType.HeroList] = () => UIHeroCtr.instance,
        [UIPanelType.DrawBox] = () => UIDrawBoxCtrl.instance,
        [UIPanelType.StageList] = () => UIStageCtr.instance,
        [UIPanelType.Building] = () => UIBuildingCtr.instance,
    };

    /// <summary>The materials that a panel puts on its pictures as it opens, such as the grey of what is not yet had.</summary>
    public static readonly IReadOnlyDictionary<UIPanelType, string[]> MaterialsApplied = new Dictionary<
        UIPanelType,
        string[]
    >
    {
        [UIPanelType.Tech] = [UIConst.material_grey_sprite_mask],
    };

    /// <summary>
    /// Parts of a panel's set-up run into the idle copy of its view made ahead, which its opening fills again: the
    /// generic code over value types that they run, which code compiled ahead cannot share, is then compiled while the
    /// village is looked at rather than in the frame of the tap; and the cells that the opening would copy are there.
    /// The task list's rows look their kinds up in a table by a field, whose index the first such lookup builds.
    /// </summary>
    private static readonly IReadOnlyDictionary<UIPanelType, Action<Node>> SetUpRunAhead = new Dictionary<
        UIPanelType,
        Action<Node>
    >
    {
        [UIPanelType.BuildingUpgradeFire] = copy =>
            BuildingWorks.ShowCosts(
                GameUIInterface.Instance.GetSceneFireBuildingId(),
                copy.GetComponent<UIBuildingWorksPage>()?.upgrade1DesItem ?? []
            ),
        [UIPanelType.Tech] = copy => copy.GetComponent<UITech>()?.MakeCells(),
        [UIPanelType.HeroList] = copy => copy.GetComponent<UIHeroList>()?.MakeCells(),
        [UIPanelType.StageList] = copy => copy.GetComponent<UIStage>()?.UpdateUI(),
        [UIPanelType.Task] = copy => copy.GetComponent<UITask>()?.initList(),
        [UIPanelType.BuildingResoureStatic] = copy =>
            copy.GetComponent<UIBuildingStatic>()?.uIBuildingStaticSummary?.Init(),
    };

    /// <summary>Starts in the next frame, so that the frame that shows the first screen takes on none of it.</summary>
    public static void Begin() => WarmFrom(0);

    /// <summary>
    /// The village is covered, as by a fight: the pages made ready for its panels and not drawn yet are let go, so that
    /// they are not held beside those of what covers it.
    /// </summary>
    public static void Withdraw()
    {
        World.Get<TextureWarming>().Withdraw(pagesAsked);
        pagesAsked.Clear();
    }

    private static void WarmFrom(int index)
    {
        if (index == VillagePanels.Count)
        {
            Delay.NextFrame(CollectWhatWarmingLeft);
        }
        else if (index < VillagePanels.Count)
        {
            var panel = VillagePanels[index];
            Delay.NextFrame(() =>
            {
                Warm(panel);
                Delay.NextFrame(() =>
                {
                    GamePool.instance.MakeAhead(panel, SetUpRunAhead.GetValueOrDefault(panel));
                    WarmFrom(index + 1);
                });
            });
        }
    }

    /// <summary>
    /// Making the panels ready fills most of the collector's budget for young objects, so that its next collection,
    /// which holds the frame still for some milliseconds, fell in the tap of one of the first panels opened: it is taken
    /// now instead, in a frame of the village.
    /// </summary>
    private static void CollectWhatWarmingLeft() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);

    private static void Warm(UIPanelType panel)
    {
        OpenedThrough.GetValueOrDefault(panel)?.Invoke();
        var warming = World.Get<TextureWarming>();
        foreach (var page in PagesFor(panel))
        {
            warming.Ask(page);
            pagesAsked.Add(page);
        }

        if (ResMgr.LoadAsset<Template>(UIManager.GetUIPath(panel)) is { } template)
        {
            AskForGlyphs(panel, template.Root);
        }

        foreach (var material in MaterialsApplied.GetValueOrDefault(panel, []))
        {
            Content.LoadNow<Material>(material);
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
        return ofTemplate.Concat(PagesPickedBy(panel));
    }

    /// <summary>The pages of the atlases that a panel picks pictures from as it opens, besides those of its template.</summary>
    public static IEnumerable<FileTexture> PagesPickedBy(UIPanelType panel) =>
        PicturesPickedFrom
            .GetValueOrDefault(panel, [])
            .Select(Atlas.Find)
            .OfType<Atlas>()
            .SelectMany(atlas => atlas.Pages);

    /// <summary>
    /// Asks for the glyphs of each caption of a template in the language chosen, and of the figures that its views
    /// write, at every size that the caption takes as the panel pops up.
    /// </summary>
    private static void AskForGlyphs(UIPanelType panel, Node original)
    {
        if (UIManager.instance.GetUICanvas(panel)?.RootCanvas.GetComponent<CanvasScaler>() is not { } scaler)
        {
            return;
        }

        var warming = World.Get<GlyphWarming>();
        foreach (var node in original.SelfAndDescendants())
        {
            if (node.GetComponent<Label>() is not { } label)
            {
                continue;
            }

            var text = CaptionOf(label) + Figures;
            foreach (var pixelSize in PixelSizes(label, scaler.ScaleFactor))
            {
                warming.Ask(text, pixelSize);
                if (label.Outline > 0)
                {
                    warming.Ask(text, pixelSize, label.Outline / label.FontSize);
                }
            }
        }
    }

    private static string CaptionOf(Label label)
    {
        var id = label.GetComponent<UIString>()?.id ?? 0;
        var caption = id >= 1 && TableManager._instance is { } tables ? tables.GetUIString(id) : label.Text;
        return label.ReadsTags ? RichText.Plain(caption) : caption;
    }

    /// <summary>Each whole number of pixels to the em between the label's size as the panel starts to grow and its full size.</summary>
    private static IEnumerable<float> PixelSizes(Label label, float pixelsPerUnit)
    {
        float full = label.FontSize * label.Node.Scale.Y * pixelsPerUnit;
        float smallest = full * Math.Min(1, GrowsFrom(label.Node));
        for (var size = MathF.Round(full); size >= MathF.Round(smallest); size--)
        {
            yield return size;
        }
    }

    /// <summary>The least scale that an opening animation of the node or of a node above it starts from.</summary>
    private static float GrowsFrom(Node node)
    {
        var least = 1f;
        for (var above = node; above is not null; above = above.Parent)
        {
            foreach (var animation in above.Components.OfType<TweenAnimation>())
            {
                if (animation.Property == TweenProperty.Scale && animation.From is { } from)
                {
                    least = Math.Min(least, from.Y);
                }
            }
        }
        return least;
    }
}
