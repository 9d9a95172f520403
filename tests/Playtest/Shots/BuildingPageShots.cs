/*
 * Photographs the main display and building pages by playing four separate games, each from its
 * own save and each disposed before the next starts. Within a game the steps depend on one
 * another: what one step opens, raises or starts is still there for the next, so their order
 * matters. Take lets the screen settle before each picture, except the one of the hint under the
 * upgrade pop-over.
 */
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Values;

namespace Tarnwik.Playtest.Shots;

/// <summary>The main display and every page of a building, early and late in the campaign.</summary>
public sealed class BuildingPageShots : IShot
{
    private const double SettleSeconds = 1.5;

    private static readonly (string Name, int Id)[] EarlyPages =
    [
        ("cabin", Places.HearthCabin),
        ("lumber_yard", Places.LumberYard),
        ("kitchen", Places.Kitchen),
        ("hunter", Places.Hunter),
        ("campfire", Places.Campfire),
    ];

    /// <summary>
    /// Must stay below EarlyPages: static fields are initialised in the order written, and the
    /// spread would meet null otherwise. It gives seven pages, the five early ones and two more.
    /// </summary>
    private static readonly (string Name, int Id)[] LatePages =
    [
        .. EarlyPages,
        ("foundry", Places.Foundry),
        ("infirmary", Places.Infirmary),
    ];

    /// <summary>
    /// Repeats the names that the play methods pass to the studio, so the two must be kept in step.
    /// Here "new" becomes "hud_main_new", "hint" becomes "hud_hint", and the cabin gives both
    /// "hud_cabin" and "hud_cabin_late".
    /// </summary>
    public IEnumerable<string> Names =>
        [
            .. "new small late blizzard".Split(' ').Select(stage => $"hud_main_{stage}"),
            .. "construct construct_barred hint source upgrade upgrading dishes patients".Split(' ').Select(Page),
            Page("hint_under_upgrade"),
            .. "campfire_out campfire_upgrade campfire_upgrade_late kitchen_blizzard".Split(' ').Select(Page),
            .. EarlyPages.Select(page => Page(page.Name)),
            .. LatePages.Select(page => Page($"{page.Name}_late")),
        ];

    public void Play(Studio studio)
    {
        PlayNew(studio);
        PlayEarly(studio);
        PlayLate(studio);
        PlayHintUnderUpgrade(studio);
    }

    /// <summary>The pop-over of the building's upgrade opens over the page while an equipment card's hint is up.</summary>
    private static void PlayHintUnderUpgrade(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(
            Saves.Small + (() => Saves.Raise(Places.LumberYard, 1, groupLevel: 10))
        );
        game.TapBuilding(Places.LumberYard).Wait(SettleSeconds).Tap("Group1/ButtonUnableImprove").Wait(0.3);
        game.Tap("ButtonUpgrade").Wait(0.5);
        // Goes to the studio directly: Take would add another 1.5 seconds to the half second since
        // the tap.
        studio.Take(Page("hint_under_upgrade"));
    }

    private static string Page(string name) => $"hud_{name}";

    private static void PlayNew(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage();
        Take(studio, game, "hud_main_new");
        Take(studio, game.TapBuilding(Places.LumberYard), Page("construct"));
        // The open page is closed before the next building is tapped, because TapBuilding first
        // waits for the camera to leave its focus and fails when that takes longer than Patience.
        Take(studio, game.ClosePage().TapBuilding(Places.PineCabin), Page("construct_barred"));
        Take(studio, game.ClosePage().TapBuilding(Places.Campfire), Page("campfire_out"));
        Take(studio, game.Tap("ButtonUpgrade"), Page("campfire_upgrade"));
    }

    private static void PlayEarly(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Raise(Places.Hunter, 1, groupLevel: 10)));
        Take(studio, game, "hud_main_small");
        foreach (var (name, id) in EarlyPages)
        {
            Take(studio, game.TapBuilding(id), Page(name));
            game.ClosePage();
        }

        Take(studio, game.TapBuilding(Places.Kitchen).Tap("ButtonUnableUpgrade"), Page("hint"));
        Take(studio, game.Tap("ButtonDetail"), Page("dishes"));
        game.Tap("Dishes/ButtonClose").ClosePage();
        Current.Scene.sNotice(EMessageType.EM_FireExtinguish, 0);
        Take(studio, game.TapBuilding(Places.PineCabin).Tap("Cost1").Tap("ButtonGo"), Page("source"));
        Take(studio, game.ClosePage().TapBuilding(Places.Hunter).Tap("ButtonUpgrade"), Page("upgrade"));
        // Changes the running game only after the "upgrade" picture and before the build button is
        // tapped. Four seconds and the 1.5 of Take then pass before "upgrading".
        Saves.Raise(Places.Campfire, level: 3, groupLevel: 0);
        TestServer.Give(EResourceType.E_RESOURCE_Wood, 5000);
        Take(studio, game.Tap("ButtonBuild").Wait(4), Page("upgrading"));
    }

    private static void PlayLate(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        Take(studio, game, "hud_main_late");
        foreach (var (name, id) in LatePages)
        {
            Take(studio, game.TapBuilding(id), Page($"{name}_late"));
            game.ClosePage();
        }

        Take(studio, game.TapBuilding(Places.Campfire).Tap("ButtonUpgrade"), Page("campfire_upgrade_late"));
        game.Tap("ui_building_fire_unlock/ButtonClose").ClosePage();
        TestServer.Hospitalise();
        TestServer.Hospitalise();
        // Comes after the ordinary late pages, since nothing here ends the blizzard and the
        // kitchen is taken again after it starts.
        Take(studio, game.StartBlizzard(), "hud_main_blizzard");
        Take(studio, game.TapBuilding(Places.Infirmary).Tap("ButtonDetail"), Page("patients"));
        game.Tap("Patients/ButtonClose").ClosePage();
        Take(studio, game.TapBuilding(Places.Kitchen), Page("kitchen_blizzard"));
    }

    private static void Take(Studio studio, ScriptedPlayer game, string name)
    {
        game.Wait(SettleSeconds);
        studio.Take(name);
    }
}
