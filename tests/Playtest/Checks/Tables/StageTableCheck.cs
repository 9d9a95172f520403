/*
 * Checks the stage, wave and monster tables, from single cells up to rules that span several
 * tables. Inspect tests whole columns first, then calls InspectStage for the lists that must match
 * a stage's own number of waves, and then compares stages with the scene and with each other.
 * Waves and monsters follow. PaysTicket walks from a reward pack through its drops to tell whether
 * a stage that ends in a draw can pay for it.
 */
using Tarnwik.Game.Server;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Stages, waves and monsters: every stage can be won, and pays what it promises.</summary>
public sealed class StageTableCheck : TableCheck
{
    /// <summary>The place in the list of unlocking stages of the one that opens the stage button.</summary>
    private const int StageButton = 3;

    /// <summary>The fight screen gives the draw of at most this many stages; any further one would promise it in vain.</summary>
    private const int MostDrawStages = 6;

    /// <summary>
    /// A plain item row is not enough here: an item with an empty Droppackid would be a pack that
    /// gives nothing.
    /// </summary>
    private static readonly Shape Pack = Row<ItemTable>("an item with drops", item => item.Droppackid.Count > 0);
    /// <summary>
    /// Both 0 and -1 are let through as "none"; any other value must be the id of a conversation
    /// row.
    /// </summary>
    private static readonly Shape Conversation = Or(0, Or(-1, Row<FucConversationTable>()));

    protected override void Inspect()
    {
        Cells<levelTable>(Text, nameof(levelTable.levelTitle), nameof(levelTable.levelDes));
        Cells<levelTable>(List(Row<waveTable>(), atLeast: 1), nameof(levelTable.waveGroup));
        Cells<levelTable>(List(Count, atLeast: 1), nameof(levelTable.levelupNum));
        Cells<levelTable>(Positive, nameof(levelTable.monsterHPCorrect), nameof(levelTable.monsterAtkCorrect));
        Cells<levelTable>(OrEmpty(BuildingLevel), nameof(levelTable.challengeCondition));
        Cells<levelTable>(Conversation, nameof(levelTable.dialogueStart), nameof(levelTable.dialogueEnd));
        All<levelTable>().ForEach(InspectStage);
        // Until the stage button opens, a stage is fought by tapping the building that it frees.
        foreach (var stage in All<levelTable>().Where(stage => stage.id <= MathUtils.StageUnlock[StageButton]))
        {
            // One place in the scene whose levelCondition is this stage's id is enough to make it
            // reachable.
            bool gates = All<ScenesTable>().Exists(place => place.levelCondition == stage.id);
            Require(gates, stage, nameof(levelTable.id), "frees no building, and the stage button is not open yet");
        }

        // Counts in table order, so with eight such stages the seventh and eighth are each
        // reported.
        foreach (var stage in All<levelTable>().Where(stage => stage.draw == 1).Skip(MostDrawStages))
        {
            Require(false, stage, nameof(levelTable.draw), $"more than {MostDrawStages} stages end in a draw");
        }

        // Monsters are compared by id alone: [[5, 2], [5, 3]] fails although the amounts differ.
        var distinct = Is("free of repeated monsters", group =>
            group.DistinctBy(entry => entry[0].Int).Count() == group.Count
        );
        // The list shape has to come first, because distinct reads entry[0] and relies on each
        // entry being a pair.
        Cells<waveTable>(Both(List(Entry(Monster, Count), atLeast: 1), distinct), nameof(waveTable.monsterGroup));
        Cells<waveTable>(Positive, nameof(waveTable.monsterRefresh));

        Cells<monstersTable>(
            Text,
            nameof(monstersTable.monsterName),
            nameof(monstersTable.monsterDescription),
            nameof(monstersTable.featureDescription)
        );
        Cells<monstersTable>(
            Positive,
            nameof(monstersTable.HP),
            nameof(monstersTable.Atk),
            nameof(monstersTable.speed),
            nameof(monstersTable.AtkRange),
            nameof(monstersTable.AtkInterval)
        );
        Cells<monstersTable>(Between(1, 3), nameof(monstersTable.monsterType));
        Cells<monstersTable>(List(Row<traitsTable>()), nameof(monstersTable.traitsId));
        Cells<monstersTable>(List(Entry(Hero, Number)), nameof(monstersTable.weakPoint));
        Cells<monstersTable>(
            Sound,
            nameof(monstersTable.hitSound),
            nameof(monstersTable.bornSound),
            nameof(monstersTable.dieSound)
        );
        foreach (var monster in All<monstersTable>())
        {
            // Full resistance needs both the switch at 1 and a factor of 1 or more; with a factor
            // of 0.5 the monster may still have traits.
            bool isImmune = monster is { omniResist: 1, omniResistFactor: >= 1 };
            Require(
                !isImmune || monster.traitsId.Count == 0,
                monster,
                nameof(monstersTable.omniResistFactor),
                "blocks its own traits"
            );
        }
    }

    /// <summary>
    /// Tells whether any drop of the pack has dropType 1 and a reward whose id is the first entry
    /// of NoramlDraw. An unknown pack counts as one without drops, and an unknown drop is passed
    /// over, so neither throws.
    /// </summary>
    private static bool PaysTicket(JsonTree pack) =>
        (Data.GetDataById<ItemTable>(pack.Int)?.Droppackid ?? JsonTree.Empty)
            .Select(id => Data.GetDataById<dropTable>(id.Int))
            .Any(drop => drop?.dropType == 1 && drop.reward.Any(reward => reward[1].Int == MathUtils.NoramlDraw[0, 0]));

    private void InspectStage(levelTable stage)
    {
        // Builds a list shape with exactly as many values as the stage has waves: three waves
        // demand three values, and two or four are a fault.
        Shape PerWave(Shape each) => Entry([.. stage.waveGroup.Select(_ => each)]);

        // Equal neighbours are allowed: 0, 10, 10 passes, while 0, 20, 10 does not.
        Cell(
            stage,
            nameof(levelTable.waveRefresh),
            Both(PerWave(Whole), Is("in rising order", times => IsSorted(times.ToInts())))
        );
        Cell(stage, nameof(levelTable.monsterHPWaveCorrect), PerWave(Positive));
        // The zero stage is exempt from the boxes and the wave packs, but not from the draw rule
        // below.
        if (stage.id != MathUtils.ZeroStageId)
        {
            // Steps has already made each box a pair of a percent and a pack, in an order that
            // never falls. This adds that there are three and that the first starts at 0, as in
            // percents 0, 50, 100.
            var anyWinEarnsOne = Is("three boxes from 0 percent", boxes => boxes is [[{ Int: 0 }, _], _, _]);
            Cell(stage, nameof(levelTable.starReward), Both(Steps(Pack), anyWinEarnsOne));
            Cell(stage, nameof(levelTable.waveReward), PerWave(Pack));
        }

        // A single wave whose pack holds a ticket satisfies this.
        Require(
            stage.draw != 1 || stage.waveReward.Any(PaysTicket),
            stage,
            nameof(levelTable.draw),
            "the draw is charged, so a wave must pay a ticket"
        );
    }
}
