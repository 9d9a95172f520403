/*
 * Checks a running game for states that play must never bring about, on behalf of the monkey's
 * actions and its way home. Amounts and FightWaitsForThePlayer throw a PlaytestException at the
 * first fault, which ends the monkey's life. WhyVillageIsAmiss returns its complaint instead, so
 * that WayHome can ask again after each step and fail only when the trouble outlasts its time
 * limit. The checks share no state of their own and read the game's live objects afresh on each
 * call.
 */
using System.Text.RegularExpressions;
using Tarnwik.Game.UI.Panels;
using Tarnwik.Game.Views.Main;
using Tarnwik.Game.Villagers;

namespace Tarnwik.Playtest.Monkey;

/// <summary>Looks for amounts that cannot be: in the store, in the villagers and on the screen.</summary>
internal static partial class Audit
{
    public static void Amounts()
    {
        // Without a scene object the whole audit is skipped, the labels on the screen included.
        if (PlayerService.Instance.sceneObj is not { } scene)
        {
            return;
        }

        foreach (var item in scene.getAllItems())
        {
            Require(item.Count, $"item {item.EXItemId}");
        }

        foreach (var villager in scene.Villagers.Select(villager => villager.VModel))
        {
            Require(villager.Warm, $"the warmth of villager {villager.Id}");
            Require(villager.Satiety, $"the satiety of villager {villager.Id}");
            Require(villager.Vigor, $"the vigour of villager {villager.Id}");
        }

        foreach (var workplace in scene.getAllBuildings().Where(building => building.isWorkplace()))
        {
            RequireFittingStaff(workplace);
        }

        foreach (var label in SceneGraph.FindComponents<Label>())
        {
            // Visibility is asked only of labels whose text already matches. "-3/5" and "1:-5"
            // match, while a plain "-5" does not and passes.
            if (label.IsLive && Nonsense().IsMatch(label.Text) && Sight.IsVisible(label.Node))
            {
                throw new PlaytestException($"{label.Node.Path} reads \"{label.Text}\".");
            }
        }
    }

    /// <summary>For a screen that has settled: no fight goes on behind a question.</summary>
    public static void FightWaitsForThePlayer(ScriptedPlayer game)
    {
        string[] questions =
        [
            WayHome.GiveUpButton,
            WayHome.FirstCard,
            "ui_fight_skill_reward",
            "ui_battle_monster_list",
        ];
        // Passes when there is no fight screen or its fight is halted; otherwise the first
        // question in the list that is seen gets named.
        if (ScriptedPlayer.FightScreen is { IsRunning: true } && Array.Find(questions, game.Sees) is { } question)
        {
            throw new PlaytestException($"The fight goes on behind {question}.");
        }
    }

    /// <summary>What a village that is at rest, with no panel over it, must not show.</summary>
    public static string? WhyVillageIsAmiss() =>
        Places.All.Select(ScriptedPlayer.Building).Any(building => building.isFocus || building.isPreview)
            ? "a building still shows itself for its page"
        : Camera.Main?.Node.LocalPosition.XY() != Vector2.Zero ? "the camera is off its rig"
        : SceneGraph.FindComponents<UIBase>().Find(IsStrayView) is { } view ? $"{view.Node.Path} is left on the screen"
        : SceneGraph.AllNodes.FirstOrDefault(IsNowhere) is { } lost ? $"{lost.Path} is at {lost.Position}"
        : SceneGraph.FindComponent<UIMainView>()!.GetAllInChildren<Button>().Find(IsDead) is { } dead
            ? $"{dead.Node.Path} is switched off"
        : Residents().Except(Figures()).Any() ? "a villager has no figure"
        : Figures().Count() != Residents().Count() ? "a figure has no villager"
        : null;

    /// <summary>
    /// One NaN or infinite coordinate makes the length so too, which covers the whole position in
    /// one test.
    /// </summary>
    private static bool IsNowhere(Node node) => node.ActiveInHierarchy && !float.IsFinite(node.Position.Length());

    private static bool IsDead(Button button) => Sight.IsVisible(button.Node) && !button.IsUsable;

    private static bool IsStrayView(UIBase view) =>
        view.panelType is not (UIPanelType.Main or UIPanelType.Tip) && Sight.IsVisible(view.Node);

    private static IEnumerable<int> Residents() =>
        Current.Scene.Villagers.Where(villager => !villager.delete).Select(villager => villager.Id);

    /// <summary>
    /// Ids may repeat here, and WhyVillageIsAmiss relies on it: Except ignores repeats, so the
    /// counts are compared after it. Residents 1, 2 with figures 1, 2, 2 pass the first test and
    /// fail the second, 3 against 2.
    /// </summary>
    private static IEnumerable<int> Figures() =>
        VillagerManager
            .instance.Villagers.OfType<StandardVillager>()
            .Where(figure => figure.villagerObj is { delete: false })
            .Select(figure => figure.Id);

    private static void RequireFittingStaff(BuildingObj workplace)
    {
        // Counts from the villagers' side, those marked delete included, to hold against the
        // number the building keeps itself.
        var employed = Current.Scene.Villagers.Count(villager => villager.VModel.BuildingId == workplace.Id());
        // Agreement is not enough: 3 employed and 3 counted still fail where there are 2 places.
        if (employed != workplace.getVillagerNum() || employed > workplace.getBuildingVillagerPosNum())
        {
            throw new PlaytestException(
                $"{employed} villagers work in building {workplace.Id()}, which counts {workplace.getVillagerNum()} "
                    + $"in {workplace.getBuildingVillagerPosNum()} places."
            );
        }
    }

    private static void Require(double amount, string what)
    {
        // NaN < 0 is false, so the sign test alone would let NaN through. Zero is allowed.
        if (!double.IsFinite(amount) || amount < 0)
        {
            throw new PlaytestException($"The amount of {what} is {amount}.");
        }
    }

    /// <summary>No number, an unfilled placeholder, a negative time, or a negative side of "3/5".</summary>
    [GeneratedRegex(@"NaN|Infinity|∞|\{\d\}|-\d+:\d|:-\d|/-\d|-\d+/\d|--\d")]
    private static partial Regex Nonsense();
}
