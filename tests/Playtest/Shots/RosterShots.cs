using Tarnwik.Game.UI;
using Tarnwik.Game.UI.Panels;

namespace Tarnwik.Playtest.Shots;

/// <summary>The panels behind the main display's buttons, early and late in the campaign.</summary>
public sealed class RosterShots : IShot
{
    private const double SecondsToOpen = 0.7;

    private static readonly string[] Pictures =
    [
        "tasks",
        "clock",
        "stock",
        "supply_chain",
        "needs",
        "needs_help",
        "work",
        "work_help",
        "heroes",
        "hero",
        "hero_skill",
        "hero_star",
        "hero_other",
        "shop",
        "tech",
        "tech_next",
        "tech_other",
        "tech_overview",
        "offline",
    ];

    private static readonly string[] Moments =
    [
        "panel_running_out",
        "panel_hint",
        "panel_level_up",
        "panel_loading",
        "panel_refused",
    ];

    public IEnumerable<string> Names =>
        [.. Pictures.SelectMany(name => new[] { $"panel_early_{name}", $"panel_late_{name}" }), .. Moments];

    public void Play(Studio studio)
    {
        using (var early = ScriptedPlayer.InVillage(Saves.FeaturesOpen))
        {
            Tour(early, name => Take(early, $"panel_early_{name}"), nextTech: 0, away: TimeSpan.FromMinutes(47));
        }

        const int techsKnown = 22;
        using (
            var late = ScriptedPlayer
                .InVillage(Saves.Full + StarHeroes + (() => Saves.Research(techsKnown)))
                .SetHour(22)
        )
        {
            Tour(late, name => Take(late, $"panel_late_{name}"), techsKnown, away: TimeSpan.FromHours(31.5));
        }

        TakeMoments(studio);

        void Take(ScriptedPlayer game, string name)
        {
            game.Wait(SecondsToOpen);
            studio.Take(name);
        }
    }

    /// <summary>The first hero has room to grow; the others stand at their level limit.</summary>
    private static void StarHeroes()
    {
        foreach (var (index, id) in UIHeroData.instance.GetObtainHeros().Index())
        {
            var hero = GameUIInterface.Instance.GetHero(id)!.HModel;
            hero.Star = index == 0 ? 4 : 3;
            DBManager.Instance.UpdateModel(hero);
        }
    }

    private static void TakeMoments(Studio studio)
    {
        const int trainHeroesWay = 201;
        using var game = ScriptedPlayer.InVillage(Saves.Small + Saves.MoveWoodcuttersToASawmill);
        game.Tap("ButtonResource").Tap("ToggleMap").Wait(SecondsToOpen);
        studio.Take("panel_running_out");

        GameEvent.JumpTo!(UIPanelType.BuildingResoureStatic, [trainHeroesWay], null);
        game.Wait(SecondsToOpen);
        studio.Take("panel_hint");

        game.Tap("Owned/heroItem_0").Tap("ButtonUpgrade").Wait(2).Tap("ButtonUpgrade").Wait(0.25);
        studio.Take("panel_level_up");

        UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.Loading);
        game.Wait(1.2);
        studio.Take("panel_loading");

        game.WaitUntilGone("ui_loading", withinSeconds: 3).CloseWhatIsOpen();
        game.Tap("ButtonVillagers").Tap("ToggleWork").Tap("ui_woker_Management/B0301/ButtonSend").WaitFor("ui_tip");
        studio.Take("panel_refused");
    }

    private static void Tour(ScriptedPlayer game, Action<string> take, int nextTech, TimeSpan away)
    {
        Show("ButtonTask", "tasks", close: "ui_task");
        Show("ButtonTime", "clock", close: "ui_clock");
        Show("ButtonResource", "stock");
        Show("ToggleMap", "supply_chain", close: "ui_Statistics");

        Show("ButtonVillagers", "needs");
        Show("Needs/ButtonInfo", "needs_help", close: "NeedsInfo");
        Show("ToggleWork", "work");
        Show("Work/ButtonInfo", "work_help", close: "WorkInfo");
        Close("ui_woker_Management");

        Show("ButtonHero", "heroes");
        Show("Owned/heroItem_0", "hero");
        Show("ButtonSkill", "hero_skill", close: "SkillTip");
        Show("ButtonUpgradeStar", "hero_star", close: "StarUp");
        Close("ui_hero");
        Show("heroItem_4", "hero_other", close: "ui_hero");
        Close("ui_hero_panel");
        Show("ButtonShop", "shop", close: "ui_shop");

        Show("ButtonTech", "tech");
        Show($"techItem_{nextTech}/Plate", "tech_next");
        Show($"techItem_{nextTech + 3}/Plate", "tech_other");
        Show("ButtonOverView", "tech_overview");

        game.Restart(away).WaitForVillage();
        take("offline");
        Close("ui_offline", "ButtonConfirm");

        void Show(string button, string picture, string? close = null)
        {
            game.Tap(button);
            take(picture);
            if (close != null)
            {
                Close(close);
            }
        }

        void Close(string panel, string button = "ButtonClose") => game.Tap($"{panel}/{button}").WaitUntilGone(panel);
    }
}
