/*
 * Checks the task and tech tables against what the game does with each kind of row. Inspect states
 * the column rules, then InspectTask takes the target shape, the allowed jumps and the threshold
 * flag for a task's kind from RulesOf and applies them to that row. InspectTech builds the shape
 * of param1 from the tech's type and then compares the row with the first tech of the same
 * sunType. A new kind of task or tech therefore has to be placed in RulesOf or in the type lists
 * of InspectTech.
 */
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Values;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Tasks and techs: each can be finished, and leads to the right place.</summary>
public sealed class ProgressTableCheck : TableCheck
{
    /// <summary>
    /// InspectTask accepts this jump for every kind of task, beside the kind's own list.
    /// </summary>
    private const int BuildingByParameterJump = 12;

    /// <summary>The first tasks that stand side by side at the start; an event would advance only the first of a kind.</summary>
    private const int StartingTasks = 3;

    /// <summary>
    /// Used by several kinds in RulesOf and by its default, so a jump added here is opened to all
    /// of those at once.
    /// </summary>
    private static readonly int[] BuildingJumps = [1, 2, 4, 5, 7, 9, 14];

    /// <summary>Draws spend only these, so a draw task names one of them.</summary>
    private static readonly Shape Ticket = Is("a draw ticket", item =>
        item.Int == MathUtils.NoramlDraw[0, 0] || item.Int == MathUtils.SeniorDraw[0, 0]
    );

    protected override void Inspect()
    {
        Cells<TaskTable>(Text, nameof(TaskTable.taskDes));
        Cells<TaskTable>(Amount, nameof(TaskTable.reward));
        Cells<TaskTable>(Row<ScenesEnvironmentTable>(), nameof(TaskTable.scenesId));
        Cells<TaskTable>(Key<TaskIconTable>(nameof(TaskIconTable.conditionType)), nameof(TaskTable.conditionType));
        All<TaskTable>().ForEach(InspectTask);
        foreach (var task in All<TaskTable>().Take(StartingTasks))
        {
            // The count includes the task itself, so only 2 or more means that another one shares
            // its subTyb.
            bool shared = All<TaskTable>().Take(StartingTasks).Count(other => other.subTyb == task.subTyb) > 1;
            Require(!shared, task, nameof(TaskTable.subTyb), "is shared by another of the first tasks");
        }

        Cells<TechTreeTable>(Text, nameof(TechTreeTable.name), nameof(TechTreeTable.techDes));
        Cells<TechTreeTable>(Between(1, 10), nameof(TechTreeTable.type));
        Cells<TechTreeTable>(Amount, nameof(TechTreeTable.cost));
        Cells<TechTreeTable>(BuildingLevel, nameof(TechTreeTable.condition));
        All<TechTreeTable>().ForEach(InspectTech);
    }

    /// <summary>A kind that waits for a threshold would miss one that was passed before its task existed.</summary>
    private static (Shape Target, int[] Jumps, bool IsThreshold) RulesOf(ETaskConditionType kind) =>
        kind switch
        {
            ETaskConditionType.ETCT_BuildingLevel => (BuildingLevel, BuildingJumps, true),
            ETaskConditionType.ETCT_GroupItemLevel => (Entry(Group, Count), [3], true),
            ETaskConditionType.ETCT_VillagerNum => (Entry(Count), BuildingJumps, true),
            ETaskConditionType.ETCT_CollectResourceT => (Entry(Item), BuildingJumps, false),
            ETaskConditionType.ETCT_HeroLevel => (Entry(Hero, Row<heroGrowthTable>()), [6], true),
            ETaskConditionType.ETCT_VillagerAction => (Entry(Count), BuildingJumps, false),
            ETaskConditionType.ETCT_ChallengeStage => (Entry(Row<levelTable>()), [8], true),
            ETaskConditionType.ETCT_DrawCardNum => (Entry(Ticket, Count), [10], false),
            ETaskConditionType.ETCT_UpgradeTechTree => (Entry(Row<TechTreeTable>()), [11], true),
            _ => (Amount, BuildingJumps, false),
        };

    private void InspectTask(TaskTable task)
    {
        // A conditionType that RulesOf does not name gets the default: an amount as target, the
        // building jumps and no threshold.
        var (target, jumps, isThreshold) = RulesOf((ETaskConditionType)task.conditionType);
        Cell(task, nameof(TaskTable.param1), target);
        // A hero level task, for example, may use a way with jump 6 or 12, but not 10, which
        // belongs to draws.
        Cell(
            task,
            nameof(TaskTable.getWay),
            Row<GetWayTable>("a jump for this kind of task", way =>
                way.jump == BuildingByParameterJump || jumps.Contains(way.jump)
            )
        );
        // A hero level task with a listCount of 1 is reported; a draw task may have any listCount,
        // because its kind is no threshold.
        Require(
            !isThreshold || task.listCount == 0,
            task,
            nameof(TaskTable.listCount),
            "must be 0, or the task can stick"
        );
    }

    private void InspectTech(TechTreeTable tech)
    {
        var type = (TechEffectType)tech.type;
        // These types work by reduction, so their last number must lie between -1 and 0; for the
        // rest it must be positive.
        bool lowers =
            type
            is TechEffectType.SkillCooldown
                or TechEffectType.WallDamageReduction
                or TechEffectType.HeroUpgradeCost;
        // Wall techs name no hero, so their param1 has two parts where the others have three.
        bool isWall =
            type
            is TechEffectType.WallDamageReduction
                or TechEffectType.WallHealth
                or TechEffectType.WallHealthRestorePerUpgrade;
        // For WallHealth [1, 5] fits, for WallDamageReduction [1, -0.1], and for SkillCooldown
        // [-1, 1, -0.1], where the leading -1 may instead be a hero.
        Shape[] bonus = [Between(1, 2), lowers ? Between(-1, 0) : Positive];
        Cell(tech, nameof(TechTreeTable.param1), isWall ? Entry(bonus) : Entry([Or(-1, Hero), .. bonus]));

        // Never null, because the tech itself has this sunType; the first row of a group is
        // compared with itself and passes.
        var first = Data.GetFirstData<TechTreeTable>(nameof(TechTreeTable.sunType), tech.sunType)!;
        // Leaves out the last part, the size of the bonus, which may differ within a group. [-1,
        // 1, -0.1] and [-1, 1, -0.2] match, but a different first or second part does not.
        bool sameTarget = first
            .param1.SkipLast(1)
            .Select(part => part.Text)
            .SequenceEqual(tech.param1.SkipLast(1).Select(part => part.Text));
        Require(
            first.type == tech.type && sameTarget,
            tech,
            nameof(TechTreeTable.sunType),
            $"merges with tech {first.id}, which has another effect"
        );

        // The server charges by the first such group only.
        var firstOfType = Data.GetFirstData<TechTreeTable>(nameof(TechTreeTable.type), tech.type)!;
        // If two cost techs have different sunTypes, the later one's group begins at a row other
        // than the first cost tech, so it is reported. Other types pass at once and may have many
        // groups.
        Require(
            type != TechEffectType.HeroUpgradeCost || firstOfType == first,
            tech,
            nameof(TechTreeTable.sunType),
            "cost techs must share one group"
        );
    }
}
