using Tarnwik.Game.Fight.Screens;
using Tarnwik.Game.Fight.Screens.Offers;
using Tarnwik.Game.Fight.Screens.Stages;
using Tarnwik.Game.UI;

namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    public const string FightResult = "ui_battle/Settlement";

    private const double LongestFightSeconds = 600;

    /// <summary>A boss's chest is opened, and then its skills are taken.</summary>
    private static readonly string[] ChestSteps =
    [
        "ui_fight_skill_reward/ButtonBox",
        "ui_fight_skill_reward/ButtonConfirm",
    ];

    /// <summary>The fight screen, while it is in view.</summary>
    public static UIFightView? FightScreen =>
        SceneGraph.FindComponents<UIFightView>().FirstOrDefault(view => view.isOpen);

    /// <summary>Opens the stage list from the main display, and waits until it has popped up.</summary>
    public ScriptedPlayer OpenStageList() => Tap("ButtonStage").WaitUntil(() => CanTap("ButtonMonsterList"));

    /// <summary>A stage's cell in the open list, scrolled into view.</summary>
    public Node StageCell(int stageId)
    {
        var list = Find<ScrollView>("ui_battle_stage_list/List");
        Node? Cell() => list.GetAllInChildren<UIStageItem>().Find(cell => cell.StageId == stageId)?.Node;
        bool IsInView() =>
            Cell() is { } cell && Sight.VisiblePart(cell).Height > CanvasSpace.ScreenRect(cell).Height - 1;
        foreach (var direction in (int[])[1, -1])
        {
            while (!IsInView() && !IsAtEnd(list, direction))
            {
                DragHalfPage(list, direction);
            }
        }

        return Cell() ?? throw new PlaytestException($"The list has no stage {stageId}.");
    }

    /// <summary>Taps a button or a box (Box1 to Box3) of a stage in the open list.</summary>
    public ScriptedPlayer TapOnStage(int stageId, string name) => Tap(StageCell(stageId).FindDescendant(name)!);

    /// <summary>Enters a stage from the open list, and waits for the fight to begin.</summary>
    public ScriptedPlayer EnterStage(int stageId) => TapOnStage(stageId, "ButtonEnter").WaitForFight();

    public ScriptedPlayer WaitForFight() =>
        WaitUntil(() => FightScreen is { IsRunning: true } || Sees(ContinueTalk))
            .TalkThrough()
            .WaitUntil(() => FightScreen is { IsRunning: true });

    /// <summary>Takes the skills that are on offer, if any are: a card of a choice, or all that a boss's chest holds.</summary>
    /// <param name="pick">Chooses among skill ids; without it, a new hero comes first.</param>
    public ScriptedPlayer TakeOfferedSkills(Func<List<int>, int>? pick = null)
    {
        if (UIManager.instance.IsOpenPanel(UIPanelType.FightChoose) && Sees("ui_fight_choose"))
        {
            Tap(OfferedCard(pick).Node);
        }
        else if (UIManager.instance.IsOpenPanel(UIPanelType.FightSkillReward) && Sees("ui_fight_skill_reward"))
        {
            Tap(ChestSteps[0]).Tap(ChestSteps[1]);
        }

        return this;
    }

    /// <summary>Where a player takes the next of the skills on offer, if any are: a card, or a chest and its confirmation.</summary>
    public Vector2? OfferPoint()
    {
        if (UIManager.instance.IsOpenPanel(UIPanelType.FightChoose))
        {
            var card = Sees("ui_fight_choose") ? OfferedCard(null).Node : null;
            return card is not null && Sight.WhyUntappable(card) is null ? Sight.PointOn(card) : null;
        }

        return
            UIManager.instance.IsOpenPanel(UIPanelType.FightSkillReward) && Array.Find(ChestSteps, CanTap) is { } step
            ? PointOn(step)
            : null;
    }

    /// <summary>Lets the fight run, taking every offer, until the condition holds.</summary>
    public ScriptedPlayer FightUntil(Func<bool> condition, Func<List<int>, int>? pick = null)
    {
        var giveUpAt = Clock.RealTime + LongestFightSeconds;
        while (!condition())
        {
            if (Clock.RealTime > giveUpAt)
            {
                throw new PlaytestException(
                    $"The fight never came to it. On the screen: {string.Join(" | ", Texts())}"
                );
            }

            TakeOfferedSkills(pick).Host.Frames();
        }

        return this;
    }

    /// <summary>Plays until the result has come. A stage that has a result screen is left showing it.</summary>
    public ScriptedPlayer PlayFight(Func<List<int>, int>? pick = null)
    {
        var screen = Find<UIFightView>("ui_battle");
        return FightUntil(() => screen.HasResult, pick);
    }

    public ScriptedPlayer Retreat() => Tap("ui_battle/ButtonBox").Tap("ButtonGiveUp").WaitFor(FightResult);

    /// <summary>Confirms the result and any hero that the stage calls, and skips any talk, until the fight screen has closed.</summary>
    public ScriptedPlayer LeaveFight()
    {
        string[] onward = [$"{FightResult}/ButtonConfirm", "ui_hero_get/Scrim", SkipButton];
        while (UIManager.instance.IsOpen(UIPanelType.Fight))
        {
            WaitUntil(() => !UIManager.instance.IsOpen(UIPanelType.Fight) || onward.Any(CanTap));
            if (Array.Find(onward, CanTap) is { } button)
            {
                Tap(button);
            }
        }

        return this;
    }

    private SkillCard OfferedCard(Func<List<int>, int>? pick)
    {
        var cards = Find("ui_fight_choose").GetAllInChildren<SkillCard>();
        var skill = (pick ?? TestFight.SensiblePick)(cards.ConvertAll(card => card.CharId));
        return cards.Find(card => card.CharId == skill)!;
    }
}
