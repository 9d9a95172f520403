using Tarnwik.Game.Story.Guide;
using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Playtest.Playing;

/// <summary>Ways to play the opening from an empty data folder. Each fails unless it leads to a working village.</summary>
public static class OpeningTrials
{
    private const int StrayRuns = 8;

    /// <summary>Long enough for an offline reward.</summary>
    private static readonly TimeSpan LongAbsence = TimeSpan.FromMinutes(10);

    /// <summary>A run that is restarted at every step never meets these: the step before them saves their group.</summary>
    private static readonly int[] StepsAfterASave = [4034, 6025];

    public static IEnumerable<(string Name, Func<string> Play)> All =>
        [
            ("straight", Straight),
            ("lost", LosingTheFirstFight),
            ("restart closed", () => Restarting(killed: false)),
            ("restart killed", () => Restarting(killed: true)),
            ("restart after a long absence", () => Restarting(killed: true, after: LongAbsence)),
            ("restart where a saved group goes on", () => Restarting(killed: true, steps: StepsAfterASave)),
            ("restart just after the tap", () => Restarting(killed: true, onceTapped: true)),
            .. Enumerable
                .Range(1, StrayRuns)
                .Select(seed => ($"stray taps {seed}", (Func<string>)(() => WithStrayTaps(seed)))),
        ];

    public static string Straight()
    {
        using var game = Start().PlayOpening();
        RequireVillage(isStaffed: true);
        return $"{Clock.RealTime:0} s, {TutorialData.instance.TutorialSubIds.Count} steps";
    }

    public static string LosingTheFirstFight()
    {
        using var game = Start();
        game.FollowGuideUntil(() => UIManager.instance.IsOpen(UIPanelType.Fight) && XFightData.instance.StageId == 1);
        game.WaitForFight().Retreat().FollowGuideUntil(() => Finger is not null);
        Require(!GameUIInterface.Instance.IsStageChallegeSuccess(1), "The fight was not lost.");
        game.PlayOpening();
        RequireVillage(isStaffed: true);
        return $"{Clock.RealTime:0} s";
    }

    /// <summary>One run that is restarted at each step that it meets, the first time that it meets it.</summary>
    /// <param name="killed">Without warning.</param>
    /// <param name="after">The time away.</param>
    /// <param name="onceTapped">In the very frame of the step's tap, when the deed is saved and the step is not.</param>
    /// <param name="steps">Only at these.</param>
    public static string Restarting(bool killed, TimeSpan after = default, bool onceTapped = false, int[]? steps = null)
    {
        const double duringTheFight = 10;
        var restarts = 1;
        HashSet<int> met = [];
        bool IsAtNewStep() =>
            GuideStep > 0
            && !met.Contains(GuideStep)
            && steps?.Contains(GuideStep) != false
            && (!onceTapped || Finger is not null);

        using var game = Start().Wait(duringTheFight).Restart(after, killed);
        while (!IsOpeningOver)
        {
            game.FollowGuideUntil(() => IsOpeningOver || IsAtNewStep());
            met.Add(GuideStep);
            restarts++;
            if (onceTapped && Finger is { } tip)
            {
                game.PressAt(tip);
                World.Get<InputDevice>().PointerReleased(tip);
                game.Host.Frames();
            }

            game.Restart(after, killed).WaitForVillage();
        }

        RequireVillage(isStaffed: false);
        return $"{restarts} restarts";
    }

    /// <summary>Between the moves that the guide asks for, taps, drags and turns the wheel all over the screen.</summary>
    public static string WithStrayTaps(int seed)
    {
        const int mostBetweenMoves = 5;

        // Such a player also pauses fights, and retreats from them.
        const double withinSeconds = 4 * OpeningSeconds;
        var strays = 0;
        using var game = Start(seed: seed).WaitForVillage();
        game.FollowGuideUntil(
            () =>
            {
                for (var left = Chance.Range(0, mostBetweenMoves); left > 0; left--, strays++)
                {
                    Stray(game);
                }

                // What a stray tap has opened while the guide had let go, a player closes again.
                if (Finger is null && !UIManager.instance.IsOpenPanel(UIPanelType.FightChoose))
                {
                    game.CloseWhatIsOpen();
                }

                return IsOpeningOver;
            },
            withinSeconds
        );
        RequireVillage(isStaffed: true);
        return $"{strays} strays, {Clock.RealTime:0} s";
    }

    private static void Stray(ScriptedPlayer game)
    {
        const int kinds = 12;
        static Vector2 Anywhere() => Screen.Size * new Vector2(Chance.Range(0f, 1f), Chance.Range(0f, 1f));
        _ = Chance.Range(0, kinds) switch
        {
            0 => game.Fling(Anywhere(), Anywhere()),
            1 => game.Wheel(Chance.Range(-3f, 3f), Anywhere()),
            _ => game.TapAt(Anywhere()),
        };
    }

    /// <param name="isStaffed">A restart can hold up the villagers' arrival, and a workplace may then be left empty.</param>
    private static void RequireVillage(bool isStaffed)
    {
        var server = GameUIInterface.Instance;
        int[] workplaces = [Places.LumberYard, Places.Kitchen, Places.Hunter];
        Require(server.isOpenSmallFire(), "The fire is out.");
        Require(server.IsBuildingFinish(Places.HearthCabin), "There is no cabin.");
        foreach (var id in workplaces)
        {
            Require(server.IsBuildingFinish(id), $"Building {id} is not finished.");
            Require(!isStaffed || server.GetCurBuildingVillagerCount(id) > 0, $"Nobody works in building {id}.");
        }

        Require(
            server.IsBuildingUpgrading(Places.Campfire) || TestServer.Building(Places.Campfire).Level() > 1,
            "The campfire did not grow."
        );
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new PlaytestException(fault);
        }
    }
}
