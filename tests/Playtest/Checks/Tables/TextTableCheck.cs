/*
 * Checks the texts themselves, then the cells that refer to them. InspectText compares the English
 * and Chinese of each row, while Filling follows a text id to its string and limits the places it
 * may hold to the values supplied for it. Both rely on PlacesOf, which reads the place numbers out
 * of a string.
 */
using System.Text.RegularExpressions;
using Tarnwik.Game.Server.Values;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Every text exists in both languages, with the same places, and no more than its user fills.</summary>
public sealed partial class TextTableCheck : TableCheck
{
    protected override void Inspect()
    {
        All<StringsTable>().ForEach(row => InspectText(row, row.en, row.zh_Hans));
        All<UIStringsTable>().ForEach(row => InspectText(row, row.en, row.zh_Hans));

        Cells<TechTreeTable>(Filling(1), nameof(TechTreeTable.techDes));
        Cells<skillTable>(Filling(0), nameof(skillTable.skillName), nameof(skillTable.skillDescription));
        All<TaskTable>()
            .ForEach(task =>
                Cell(task, nameof(TaskTable.taskDes), Filling(ValuesOf((ETaskConditionType)task.conditionType)))
            );
        // The limit is taken from each row: two entries in param1 allow {0} and {1}.
        foreach (var function in All<FunctionUnlockTable>())
        {
            Cell(function, nameof(FunctionUnlockTable.unopenDes), Filling(function.param1.Count));
        }

        foreach (var code in All<ErrorCodeTable>())
        {
            Cell(
                code,
                nameof(ErrorCodeTable.desc),
                Filling(code.id == (int)EErrorCode.E_StageBuildingLevelLimit ? 2 : 0)
            );
        }
    }

    /// <summary>
    /// Kinds not named here are allowed two values, so a new kind that fills fewer needs its own
    /// arm to be checked strictly.
    /// </summary>
    private static int ValuesOf(ETaskConditionType kind) =>
        kind switch
        {
            ETaskConditionType.ETCT_GroupItemLevel => 3,
            ETaskConditionType.ETCT_VillagerNum
            or ETaskConditionType.ETCT_VillagerAction
            or ETaskConditionType.ETCT_ChallengeStage
            or ETaskConditionType.ETCT_UpgradeTechTree => 1,
            _ => 2,
        };

    /// <summary>
    /// Places count from 0, so the number itself must stay below the limit: with 2 values, {1}
    /// passes and {2} fails. With 0 values, no place is allowed.
    /// </summary>
    private static Shape Filling(int values) =>
        Is($"a text with at most {values} places", id =>
            PlacesOf(Data.GetString(id.Text)).All(place => place < values)
        );

    /// <summary>
    /// Being a set, it ignores order and repeats: "{1} of {0}, {0}" gives 0 and 1, so a translation
    /// may move or repeat a place.
    /// </summary>
    internal static HashSet<int> PlacesOf(string text) =>
        [.. Place().Matches(text).Select(match => int.Parse(match.Groups[1].Value))];

    /// <summary>
    /// Also matches a place with a format after its number, such as {0:N0}, and captures just the
    /// number.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Place();

    /// <summary>
    /// Matches a single ideograph, so one left anywhere in an English text is enough for a fault.
    /// </summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Chinese();

    private void InspectText(Table row, string english, string chinese)
    {
        Require(english.Length > 0, row, nameof(StringsTable.en), "is empty");
        Require(chinese.Length > 0, row, nameof(StringsTable.zh_Hans), "is empty");
        Require(!Chinese().IsMatch(english), row, nameof(StringsTable.en), "holds Chinese");
        Require(
            PlacesOf(english).SetEquals(PlacesOf(chinese)),
            row,
            nameof(StringsTable.zh_Hans),
            "has other places than the English"
        );
    }
}
