using Rewards = System.Collections.Generic.List<(int itemId, double amount)>;

namespace Tarnwik.Game.Server.Services;

/// <summary>Rolls drops. Each operation adds its items to the store and returns what it added.</summary>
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

    public Rewards drop(int dropId)
    {
        if (DataManager.instance.GetDataById<dropTable>(dropId) is not { } row)
        {
            Log.Error($"cannot find dropTable,please check.dropId{dropId}");
            return [];
        }

        return row.dropType switch
        {
            EveryEntry => dropType1(row),
            EachByChance => dropType2(row),
            OneByWeight => dropType3(row),
            _ => [],
        };
    }

    public Rewards dropAll(JsonTree dropIds) => [.. dropIds.SelectMany(dropId => drop(dropId.Int))];

    public Rewards dropType1(dropTable row) => grantEntries(row.reward, row);

    public Rewards dropType2(dropTable row) =>
        grantEntries(row.reward.Where((_, i) => rollPercent(row.dropRate[i].Int)), row);

    public Rewards dropType3(dropTable row) => grantEntry(row.reward.At(calcWeightIndex(row.dropRate)), row);

    public int calcWeightIndex(JsonTree reward)
    {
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

    public Rewards dropType1Effect(JsonTree reward) =>
        reward.Count < EntryLength
            ? []
            : grant([.. unlockedResources().Select(info => (info.resType, reward[2].Double))]);

    public Rewards dropType2Effect(JsonTree reward) =>
        isComplete(reward)
            ? grant([
                .. unlockedResources().Select(info => (info.resType, reward[2].Double * info.produceValuePerMinute)),
            ])
            : [];

    public Rewards dropType3Effect(JsonTree reward) =>
        isComplete(reward) ? grant([(reward[1].Int, reward[2].Double)]) : [];

    public Rewards dropType4Effect(JsonTree reward) =>
        isComplete(reward)
            ? grant([(reward[1].Int, SceneService.Instance.getFullProduction(reward[1].Int) * reward[2].Int)])
            : [];

    public Rewards dropType5Effect(JsonTree reward, dropTable dTable)
    {
        if (!isComplete(reward))
        {
            return [];
        }

        var range = dTable.param[reward[2].Int];
        return grant([(reward[1].Int, Chance.Range(range[0].Int, range[1].Int + 1))]);
    }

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
        Current.Game.addHero(hero);
        GameDataEvent.GainOneHero?.Invoke(heroId);
        SDKManager.Instance.GainHero(heroId);
    }

    private static bool rollPercent(int rate) => rate > 0 && rate >= Chance.Range(0, 100);

    private static IEnumerable<ResouceStatisticsInfo> unlockedResources() =>
        GameUIInterface
            .Instance.GetSceneResourceStatistics(special: true, all: true)
            .resouceInfoList.Where(info => info.isUnlock);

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

    private Rewards grantEntries(IEnumerable<JsonTree> entries, dropTable row) =>
        [.. entries.SelectMany(entry => grantEntry(entry, row))];

    private Rewards grantEntry(JsonTree reward, dropTable row) =>
        reward.FirstOrDefault()?.Int switch
        {
            AmountOfEveryResource => dropType1Effect(reward),
            MinutesOfEveryResource => dropType2Effect(reward),
            AmountOfItem => dropType3Effect(reward),
            MinutesOfItem => dropType4Effect(reward),
            RandomAmountOfItem => dropType5Effect(reward, row),
            _ => [],
        };
}
