/*
 * Turns reward entries from the drop tables into lists of item and amount, and pays them into the
 * item store. A drop id goes through roll, which finds the table row and lets its drop type decide
 * which entries count; rollEntry then turns each chosen entry into items by the kind in its first
 * slot. The drop operations end in grant, which saves at once and hands the list back, while
 * dropHero works from a hero id instead. roll draws anew at each call, so a preview and a later
 * drop may differ.
 */
using Rewards = System.Collections.Generic.List<(int itemId, double amount)>;

namespace Tarnwik.Game.Server.Services;

/// <summary>Rolls drops. Each operation but <see cref="roll"/> adds its items to the store and returns what it added.</summary>
public class DropService : SafeSingleton<DropService>
{
    // The values of dropTable.dropType.
    private const int EveryEntry = 1;
    private const int EachByChance = 2;
    private const int OneByWeight = 3;

    // The kinds of reward entry, which is [kind, item, amount].
    private const int AmountOfEveryResource = 1;
    private const int MinutesOfEveryResource = 2;
    private const int AmountOfItem = 3;
    private const int MinutesOfItem = 4;
    private const int RandomAmountOfItem = 5;
    private const int EntryLength = 3;

    public Rewards drop(int dropId) => grant(roll(dropId));

    /// <summary>What a drop would give, rolled by the same rules, without granting it.</summary>
    public Rewards roll(int dropId)
    {
        // An unknown id is logged and gives an empty list, so drop then grants nothing.
        if (DataManager.instance.GetDataById<dropTable>(dropId) is not { } row)
        {
            Log.Error($"cannot find dropTable,please check.dropId{dropId}");
            return [];
        }

        return row.dropType switch
        {
            EveryEntry => rollEvery(row),
            EachByChance => rollEachByChance(row),
            OneByWeight => rollOneByWeight(row),
            _ => [],
        };
    }

    /// <summary>
    /// Each id is rolled and granted before the next one, and an id listed twice is rolled twice.
    /// </summary>
    public Rewards dropAll(JsonTree dropIds) => [.. dropIds.SelectMany(dropId => drop(dropId.Int))];

    public Rewards dropType1(dropTable row) => grant(rollEvery(row));

    public Rewards dropType2(dropTable row) => grant(rollEachByChance(row));

    public Rewards dropType3(dropTable row) => grant(rollOneByWeight(row));

    public int calcWeightIndex(JsonTree reward)
    {
        // Walks down the weights until the roll falls below zero, so an index comes up in
        // proportion to its weight. Weights 10, 30 and 60 give a roll from 0 to 99; a roll of 35
        // becomes 25, then -5, and index 1 is returned.
        var roll = Chance.Range(0, reward.Sum(weight => weight.Int));
        for (var i = 0; i < reward.Count; i++)
        {
            roll -= reward[i].Int;
            if (roll < 0)
            {
                return i;
            }
        }

        return 0;
    }

    public Rewards dropType1Effect(JsonTree reward) => grant(amountOfEveryResource(reward));

    public Rewards dropType2Effect(JsonTree reward) => grant(minutesOfEveryResource(reward));

    public Rewards dropType3Effect(JsonTree reward) => grant(amountOfItem(reward));

    public Rewards dropType4Effect(JsonTree reward) => grant(minutesOfItem(reward));

    public Rewards dropType5Effect(JsonTree reward, dropTable dTable) => grant(randomAmountOfItem(reward, dTable));

    /// <summary>Grants the hero the first time, and its pieces from then on.</summary>
    public void dropHero(int heroId)
    {
        if (Current.Game.getHero(heroId) is not null)
        {
            var (piece, count) = (StaticUtils.getHeroPieceId(heroId), StaticUtils.getHeroPieceNum(heroId));
            ItemService.Instance.addItem(piece, count, immediateSave: true);
            GameDataEvent.GainHeroPic?.Invoke(heroId, piece, count);
            return;
        }

        GameDataEvent.GainHeroPic?.Invoke(heroId, 0, 0);
        if (HeroService.Instance.create(heroId) is not { } hero)
        {
            return;
        }

        hero.createByXML();
        // The hero joins the game before GainOneHero is raised, so a listener can already find it
        // there.
        Current.Game.addHero(hero);
        GameDataEvent.GainOneHero?.Invoke(heroId);
        SDKManager.Instance.GainHero(heroId);
    }

    /// <summary>
    /// A rate of zero or less fails without a draw, and a rate of 100 passes whatever is drawn.
    /// </summary>
    private static bool rollPercent(int rate) => rate > 0 && rate >= Chance.Range(0, 100);

    private static IEnumerable<ResouceStatisticsInfo> unlockedResources() =>
        GameUIInterface
            .Instance.GetSceneResourceStatistics(special: true, all: true)
            .resouceInfoList.Where(info => info.isUnlock);

    /// <summary>
    /// Logs a short entry and lets the caller give nothing instead of reading past its end.
    /// </summary>
    private static bool isComplete(JsonTree reward)
    {
        if (reward.Count < EntryLength)
        {
            Log.Error($"reward data is invaild!reward={reward}");
        }

        return reward.Count >= EntryLength;
    }

    private static Rewards grant(Rewards rewards)
    {
        ItemService.Instance.addItems(rewards, immediateSave: true);
        return rewards;
    }

    private Rewards rollEvery(dropTable row) => rollEntries(row.reward, row);

    /// <summary>
    /// dropRate runs parallel to reward: entry i is kept or left by its own draw against rate i, so
    /// one roll may give several entries or none.
    /// </summary>
    private Rewards rollEachByChance(dropTable row) =>
        rollEntries(row.reward.Where((_, i) => rollPercent(row.dropRate[i].Int)), row);

    /// <summary>
    /// Here dropRate holds weights instead of percentages, and just the one chosen entry is rolled.
    /// </summary>
    private Rewards rollOneByWeight(dropTable row) => rollEntry(row.reward.At(calcWeightIndex(row.dropRate)), row);

    private static Rewards rollEntries(IEnumerable<JsonTree> entries, dropTable row) =>
        [.. entries.SelectMany(entry => rollEntry(entry, row))];

    private static Rewards rollEntry(JsonTree reward, dropTable row) =>
        reward.FirstEntry?.Int switch
        {
            AmountOfEveryResource => amountOfEveryResource(reward),
            MinutesOfEveryResource => minutesOfEveryResource(reward),
            AmountOfItem => amountOfItem(reward),
            MinutesOfItem => minutesOfItem(reward),
            RandomAmountOfItem => randomAmountOfItem(reward, row),
            _ => [],
        };

    /// <summary>
    /// The item slot is ignored, and each unlocked resource gets the same amount.
    /// </summary>
    private static Rewards amountOfEveryResource(JsonTree reward) =>
        reward.Count < EntryLength ? [] : [.. unlockedResources().Select(info => (info.resType, reward[2].Double))];

    /// <summary>
    /// Scales with production: 30 minutes of a resource made at 12 per minute give 360.
    /// </summary>
    private static Rewards minutesOfEveryResource(JsonTree reward) =>
        isComplete(reward)
            ? [.. unlockedResources().Select(info => (info.resType, reward[2].Double * info.produceValuePerMinute))]
            : [];

    private static Rewards amountOfItem(JsonTree reward) =>
        isComplete(reward) ? [(reward[1].Int, reward[2].Double)] : [];

    private static Rewards minutesOfItem(JsonTree reward) =>
        isComplete(reward)
            ? [(reward[1].Int, SceneService.Instance.getFullProduction(reward[1].Int) * reward[2].Int)]
            : [];

    private static Rewards randomAmountOfItem(JsonTree reward, dropTable row)
    {
        if (!isComplete(reward))
        {
            return [];
        }

        // The third slot is not an amount but an index into the row's param, which holds pairs of
        // least and greatest. Adding 1 makes the greatest reachable, since the upper bound of
        // Range is exclusive: the pair 5 and 8 draws 5, 6, 7 or 8.
        var range = row.param[reward[2].Int];
        return [(reward[1].Int, Chance.Range(range[0].Int, range[1].Int + 1))];
    }
}
