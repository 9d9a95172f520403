/*
 * Checks that work needed by a panel's first opening is done earlier, while the village is merely
 * shown: reading templates, making views and controllers, asking for texture pages, painting
 * glyphs and compiling code. Most tests start a village, let a second pass, note what is ready and
 * only then tap a button. The order matters, because the opening itself would make ready whatever
 * was missing. The last test checks the other end, where entering a fight withdraws the village's
 * pages.
 */
using Tarnwik.Game.Core.Assets;
using Tarnwik.Game.Core.Pools;
using Tarnwik.Game.Core.Startup;
using Tarnwik.Game.Fight.Screens.Stages;
using Tarnwik.Game.UI.Panels;
using Tarnwik.Game.Views.Buildings;
using Tarnwik.Game.Views.Heroes;
using Tarnwik.Game.Views.Tasks;

namespace Tarnwik.Game.Tests.UI;

/// <summary>What the village makes ready, once its first screen is there, for its panels' first openings.</summary>
public class PanelWarmingTests
{
    /// <summary>A main button and the template of the panel that it opens.</summary>
    public static TheoryData<string, string> MainButtons =>
        new()
        {
            { "ButtonHero", "ui_hero_panel" },
            { "ButtonShop", "ui_shop" },
            { "ButtonTech", "ui_tech" },
            { "ButtonVillagers", "ui_woker_Management" },
            { "ButtonStage", "ui_battle_stage_list" },
            { "ButtonTask", "ui_task" },
        };

    [Theory]
    [MemberData(nameof(MainButtons))]
    public void A_panel_opened_after_the_first_seconds_finds_its_template_read_its_view_made_and_its_pages_asked_for(
        string button,
        string template
    )
    {
        // Stays null if the first screen is never announced, and so fails the comparison with 0
        // just as an early request would.
        int? askedAtFirstScreen = null;
        void Listen(TestWorld _) =>
            UILogin.FirstScreenBuilt += () => askedAtFirstScreen = World.Get<TextureWarming>().Asked.Count;

        // The first screen is built inside InVillage, so the listener has to be in place before
        // that call. It hooks in as each test world opens.
        TestWorld.Opened += Listen;
        try
        {
            using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
            Assert.Equal(0, askedAtFirstScreen);
            Assert.True(IsReadAlready(template));
            // One copy exists before the tap and still one after it, so the opening takes the view
            // made ahead and makes no second one.
            Assert.Equal(1, GamePool.instance.CopiesOf(template));

            game.Tap($"ui_main/{button}").WaitFor(template);
            Assert.Equal(1, GamePool.instance.CopiesOf(template));
            var shown = game.Find(template).GetAllInChildren<Image>().Select(image => image.Sprite?.Texture);
            // Drops images without a sprite and textures that are not read from a file, and counts
            // a page shared by several images once.
            var pages = shown.OfType<FileTexture>().Distinct().ToList();
            // Needed because a check over all items also passes when there are none.
            Assert.NotEmpty(pages);
            Assert.All(pages, page => Assert.Contains(page, World.Get<TextureWarming>().Asked));
        }
        finally
        {
            // The event belongs to the type and outlives this test, so a listener left on it would
            // run in later tests too.
            TestWorld.Opened -= Listen;
        }
    }

    /// <summary>A building's panels, by the save, the building tapped, a button on the page it opens, and the panel.</summary>
    public static TheoryData<string, int, string, string> BuildingPanels =>
        new()
        {
            { nameof(Saves.Full), Places.Kitchen, "", "ui_building" },
            { nameof(Saves.Full), Places.Kitchen, "HeroCard", "ui_hero" },
            { nameof(Saves.Full), Places.Campfire, "", "ui_building_fire" },
            { nameof(Saves.Full), Places.Campfire, "ButtonUpgrade", "ui_building_fire_unlock" },
            { nameof(Saves.Small), Places.PineCabin, "", "ui_building_unlock" },
        };

    [Theory]
    [MemberData(nameof(BuildingPanels))]
    public void A_building_s_panel_shows_only_pictures_from_pages_asked_for_before_it_opens(
        string save,
        int building,
        string button,
        string template
    )
    {
        // The theory carries the save's name and not the save itself. Any name but that of the
        // small save means the full one.
        using var game = ScriptedPlayer.InVillage(save == nameof(Saves.Small) ? Saves.Small : Saves.Full).Wait(1);
        game.TapBuilding(building);
        // Cases without a button are about the panel that the tap on the building opens by itself.
        if (button != "")
        {
            game.Tap(button);
        }

        game.WaitFor(template);
        var shown = game.Find(template).GetAllInChildren<Image>().Select(image => image.Sprite?.Texture);
        var pages = shown.OfType<FileTexture>().Distinct().ToList();
        Assert.NotEmpty(pages);
        Assert.All(pages, page => Assert.Contains(page, World.Get<TextureWarming>().Asked));
    }

    [Fact]
    public void The_controllers_of_the_village_s_panels_are_made_before_the_first_tap_and_open_them()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        // Taken before any tap, so the comparison below can tell a controller made ahead from one
        // made by the opening.
        IUIController?[] madeAhead =
        [
            UITaskCtrl.Existing,
            UIHeroCtr.Existing,
            UIDrawBoxCtrl.Existing,
            UIStageCtr.Existing,
            UIBuildingCtr.Existing,
        ];
        Assert.All(madeAhead, Assert.NotNull);

        game.Tap("ui_main/ButtonTask").WaitFor("ui_task");
        Assert.Same(madeAhead[0], UITaskCtrl.Existing);
        Assert.True(madeAhead[0]!.IsOpen);
    }

    [Fact]
    public void The_research_tree_finds_the_grey_of_what_is_not_had_yet_read_before_its_first_opening()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        Material? readBefore = null;
        // The callback has to run before Load returns for the next line to hold, which shows that
        // the material was there already and did not have to be read.
        Content.Load<Material>(UIConst.material_grey_sprite_mask, grey => readBefore = grey);
        Assert.NotNull(readBefore);

        game.Tap("ui_main/ButtonTech").WaitFor("ui_tech");
        var materials = game.Find("ui_tech").GetAllInChildren<Image>().Select(image => image.Material);
        // Looks for the same material among the tree's images, so the one made ready is also the
        // one used.
        Assert.Contains(readBefore, materials);
    }

    /// <summary>
    /// Generic code of the framework over its tuples, or over the game's own structs, is never compiled ahead, so a
    /// first opening that runs it waits for the compiler unless it ran while the village was looked at. The hero's
    /// page adds up the techs' bonuses.
    /// </summary>
    [Theory]
    [InlineData(Places.Campfire, "ui_building_fire", "ButtonUpgrade", "ui_building_fire_unlock")]
    [InlineData(Places.Kitchen, "ui_building", "HeroCard", "ui_hero")]
    public void A_building_s_inner_page_runs_no_list_of_bonuses_or_code_over_tuples_that_was_not_compiled_before_it_first_opens(
        int building,
        string page,
        string button,
        string innerPage
    )
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        game.TapBuilding(building).WaitFor(page);

        // Listening starts only once the outer page is open, so code compiled for that page does
        // not count. It hears one thread, the one that made it, and the game must be run from that
        // thread.
        using var compiled = new MethodsCompiled();
        game.Tap(button).WaitFor(innerPage);

        // Any name with a tuple in it counts, but the bonus type counts only in square brackets,
        // as a generic argument. Its own methods may still be compiled here.
        Assert.DoesNotContain(compiled.Stop(), name =>
            name.Contains(nameof(ValueTuple)) || name.Contains($"[{typeof(TechBonus).FullName}]")
        );
    }

    [Fact]
    public void A_panel_opened_after_the_first_seconds_shows_its_texts_in_glyphs_painted_before()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        var drawing = World.Get<DrawQueue>();
        // Builds the draw list in every frame, so the frames waited through here really are drawn.
        World.AddStep(FramePhase.Draw, () => drawing.Build());
        game.Wait(1).WaitUntil(() => !World.Get<GlyphWarming>().HasWaiting);

        // The island's own bars pop up their gains now and then.
        var island = ScriptedPlayer.Building(Places.Campfire).Node;
        // Climbs from the campfire to the topmost node above it, so that hiding that one node
        // hides everything under it.
        while (island.Parent is { } above)
        {
            island = above;
        }

        island.SetActive(false);
        // Counted after the island is hidden and the waiting glyphs are done, so any rise from
        // here on comes from the shop panel.
        var painted = drawing.Build().GlyphsPainted;
        game.Tap("ui_main/ButtonShop").WaitFor("ui_shop").Wait(1);

        Assert.Equal(painted, drawing.Build().GlyphsPainted);
    }

    [Fact]
    public void A_fight_withdraws_the_pages_asked_for_the_village_s_panels_and_no_others()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        var warming = World.Get<TextureWarming>();
        var fightPages = TextureWarming.PagesFor(
            ResMgr.LoadAsset<Template>(UIManager.GetUIPath(UIPanelType.Fight))!.Root
        );
        // Pages that the fight's panel uses as well are left out, since they need not be
        // withdrawn. The list is made now, so the fight cannot change it.
        var villagePages = PanelWarming.VillagePanels.SelectMany(PanelWarming.PagesFor).Except(fightPages).ToList();
        Assert.All(villagePages, page => Assert.Contains(page, warming.Asked));
        // A page made up here belongs to no village panel, so it must survive the withdrawal. It
        // is asked for before the fight starts.
        var fightPageAsked = new FileTexture("fight page.png", 8, 8);
        warming.Ask(fightPageAsked);

        game.OpenStageList().EnterStage(1);

        Assert.DoesNotContain(warming.Asked, villagePages.Contains);
        Assert.Contains(fightPageAsked, warming.Asked);
        // The pages withdrawn must include all of the village's, and may include others.
        Assert.Superset(villagePages.ToHashSet(), warming.TakeWithdrawn().ToHashSet());
    }

    /// <summary>A template that is read already is handed over at once, one still to read in a later frame.</summary>
    private static bool IsReadAlready(string template)
    {
        // Returned straight after the request, so it is true only if the callback ran within the
        // call. A callback in a later frame comes too late to change the answer.
        bool handedOver = false;
        ResMgr.LoadAssetAsny<Template>(template, _ => handedOver = true);
        return handedOver;
    }
}
