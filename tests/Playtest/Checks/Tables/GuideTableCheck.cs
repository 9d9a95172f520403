/*
 * Checks the rows of the tutorial in two passes. Inspect states the rules for whole columns, then
 * sends each row that has a trigger to InspectStep, which tests the trigger's events and step
 * links and what the row's operateType needs in order to show something. IsInChain supports the
 * last of these by searching the table for a row that leads to this one.
 */
using Tarnwik.Game.Story.Guide;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>The tutorial's steps: each can start, has something to show, and leads on or lets go.</summary>
public sealed class GuideTableCheck : TableCheck
{
    /// <summary>
    /// A step with a trigger must listen to at least one of these. StepNotDone is absent, as it is
    /// accepted as a condition but not counted as an event.
    /// </summary>
    private static readonly TriggerKind[] Events =
    [
        TriggerKind.AfterStep,
        TriggerKind.Always,
        TriggerKind.PanelFocused,
        TriggerKind.ConversationEnded,
        TriggerKind.PanelClosed,
    ];

    protected override void Inspect()
    {
        Cells<NoviceGuideTable>(Or(-1, Row<NoviceGuideTable>()), nameof(NoviceGuideTable.next));
        // The nesting is alternatives, then conditions, then at least two parts for each
        // condition; the innermost shape accepts any part.
        Cells<NoviceGuideTable>(List(List(List(_ => null, atLeast: 2), atLeast: 1)), nameof(NoviceGuideTable.trigger));
        Cells<NoviceGuideTable>(
            OrEmpty(Entry(Between(5, 6), Row<BuildingsTable>(), Between(-1, 3))),
            nameof(NoviceGuideTable.targetValue)
        );
        Cells<NoviceGuideTable>(List(Entry(Text, Icon)), nameof(NoviceGuideTable.desResource));
        Cells<NoviceGuideTable>(OrEmpty(Entry(Number, Number, Number)), nameof(NoviceGuideTable.cameraPos));
        All<NoviceGuideTable>().FindAll(row => row.trigger.Count > 0).ForEach(InspectStep);
    }

    private void InspectStep(NoviceGuideTable row)
    {
        Require(
            Events.Any(kind => TutorialConditions.ListensTo(row, kind)),
            row,
            nameof(NoviceGuideTable.trigger),
            "names no event"
        );
        foreach (var condition in row.trigger.SelectMany(alternative => alternative))
        {
            // Only these two kinds carry a step id in their second part, so other conditions are
            // passed over here.
            if (condition is [{ Int: (int)TriggerKind.AfterStep or (int)TriggerKind.StepNotDone }, var step, ..])
            {
                Require(
                    Data.GetDataById<NoviceGuideTable>(step.Int) is not null,
                    row,
                    nameof(NoviceGuideTable.trigger),
                    $"no step {step}"
                );
            }
        }

        switch ((OperateType)row.operateType)
        {
            case OperateType.Conversation or OperateType.SaveAndConversation:
                Cell(row, nameof(NoviceGuideTable.fucid), Row<FucConversationTable>());
                break;
            case OperateType.Tap or OperateType.Timed or OperateType.SaveAndTap or OperateType.SaveAndTimed:
                Cell(row, nameof(NoviceGuideTable.path), Entry(Count, List(Name, atLeast: 1)));
                // Applies only to a path that begins with 1. Such a row with an empty cameraPos is
                // reported unless some row's next holds its id.
                Require(
                    row.path is not [{ Int: 1 }, ..] || row.cameraPos.Count > 0 || IsInChain(row),
                    row,
                    nameof(NoviceGuideTable.cameraPos),
                    "must bring the target into view"
                );
                break;
        }
    }

    private static bool IsInChain(NoviceGuideTable row) =>
        All<NoviceGuideTable>().Exists(other => other.next == row.id);
}
