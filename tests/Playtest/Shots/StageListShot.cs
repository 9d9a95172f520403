namespace Tarnwik.Playtest.Shots;

/// <summary>The stage list with every kind of result, a stage's details, and the monster book.</summary>
public sealed class StageListShot : IShot
{
    public IEnumerable<string> Names =>
        [
            "stages_list",
            "stages_details",
            "stages_book",
            "stages_book_page",
            "stages_book_unknown",
            "stages_book_bosses",
            "stages_book_boss_page",
        ];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + MakeHistory);
        game.OpenStageList().Wait(0.3);
        studio.Take("stages_list");
        game.TapOnStage(6, "ButtonStageInfo").Wait(0.5);
        studio.Take("stages_details");
        game.Tap("StageInfo/ButtonClose").Tap("ButtonMonsterList").Wait(0.5);
        studio.Take("stages_book");

        var cells = game.Find("ui_battle_monster_list/Content").Children;
        game.Tap(cells[4]).Wait(0.5);
        studio.Take("stages_book_page");
        game.Tap("Page/ButtonClose").Tap(cells[8]).Wait(0.5);
        studio.Take("stages_book_unknown");
        game.Tap("Page/ButtonClose").Tap("ToggleNonNormal").Wait(0.5);
        studio.Take("stages_book_bosses");
        var known = game.Find("ui_battle_monster_list/Content")
            .Children.First(cell => cell.ActiveInHierarchy && !IsUnknown(cell));
        game.Tap(known).Wait(0.5);
        studio.Take("stages_book_boss_page");
    }

    private static bool IsUnknown(Node cell) => cell.FindDescendant("Unmet") is { ActiveInHierarchy: true };

    private static void MakeHistory()
    {
        Saves.Raise(Places.Campfire, level: 3, groupLevel: 0);
        var finish = GameRequestEvent.Request_ChallengeFinish!;
        finish(3, true, 4, 1, 95);
        GameRequestEvent.Request_GainStageReward!(3, 1);
        finish(4, true, 4, 0.876, 101);
        finish(5, true, 4, 0.3, 110);
        finish(6, true, 5, 0.6, 140);
        foreach (var monsterId in (int[])[1, 2, 3, 4, 5, 13])
        {
            GameUIInterface.Instance.AddMonstrId(monsterId);
        }
    }
}
