/*
 * Reduces the player's data to one digest for each table, either from the live objects through
 * OfGame or from the database file through OfSave. Both go through Of, which walks the same table
 * list and serializes rows in the same way, so equal data gives equal text. Differences then names
 * the tables whose words don't match.
 */
using System.Security.Cryptography;
using System.Text.Json;
using SQLite;

namespace Tarnwik.Playtest.Endurance;

/// <summary>
/// Everything that a player has, as one word to a table, such as "ItemModel:3FA2C1D0". The running game and a save
/// give the same words exactly when the save holds the game as it stands.
/// </summary>
public static class Ledger
{
    /// <summary>
    /// Eight hexadecimal digits are the first four bytes of the hash.
    /// </summary>
    private const int DigestLength = 8;

    /// <summary>
    /// Pairs each table with the live rows that should be in it. The delegates put off touching the
    /// game until OfGame calls them; OfSave uses only the types. An entry with no live rows, like
    /// EquipmentModel, matches only a save whose table is empty or absent. This field must stay
    /// above Empty, because static initializers run in textual order and Empty reads it.
    /// </summary>
    private static readonly (Type Table, Func<IEnumerable<DBModel>> Rows)[] Tables =
    [
        (typeof(PlayerModel), () => [Current.Player]),
        (typeof(ItemModel), () => Current.Scene.getAllItems()),
        (typeof(BuildingModel), () => Buildings.Select(building => building.BModel)),
        (typeof(GroupItemModel), () => Groups.Select(group => group.groupItemModel)),
        (typeof(SchedulerModel), () => Buildings.SelectMany(TimersOf)),
        (typeof(VillagerModel), () => Current.Scene.Villagers.Where(one => !one.delete).Select(one => one.VModel)),
        (typeof(HeroModel), () => Current.Game.getAllHero().Select(hero => hero.HModel)),
        (typeof(StageModel), () => Current.Game.getAllStage()),
        (typeof(TaskModel), () => Current.Scene.getAllTask()),
        (typeof(TechTreeModel), () => Current.Scene.getTechTreeList()),
        (typeof(TutoriaModel), () => Current.Game.tutoria is { } progress ? [progress] : []),
        (typeof(IDModel), () => IdRecords),
        (typeof(SceneModel), () => [Current.Scene.SModel]),
        (typeof(SundryModel), () => Current.Game.mapSundry.Values.SelectMany(rows => rows)),
        (typeof(PlayerExtendModel), () => PlayerService.Instance.CachedExtend is { } extend ? [extend] : []),
        (typeof(MonsterModel), () => Current.Game.getMonsterList()),
        (typeof(EquipmentModel), () => []),
    ];

    /// <summary>Before the first launch has made a player.</summary>
    public static string Empty { get; } = Of((_, _) => []);

    /// <summary>
    /// OfType drops nulls, so a record that doesn't exist yet counts as no row.
    /// </summary>
    private static IEnumerable<IDModel> IdRecords =>
        new[] { PlayerService.Instance.idModel, SchedulerService.Instance.IdRecord }.OfType<IDModel>();

    private static List<BuildingObj> Buildings => Current.Scene.getAllBuildings();

    private static IEnumerable<GroupItemObj> Groups => Buildings.SelectMany(building => building.getGroupItemObjList());

    public static string OfGame() => Of((_, rows) => rows());

    /// <exception cref="PlaytestException">The file fails SQLite's integrity check.</exception>
    public static string OfSave(string dataFolder)
    {
        using var save = new SQLiteConnection(Path.Combine(dataFolder, ServerController.SaveFileName));
        // Checked before any table is read, so damage is reported as such and not as a difference
        // in data.
        if (save.ExecuteScalar<string>("PRAGMA integrity_check") is var verdict and not "ok")
        {
            throw new PlaytestException($"The save is damaged: {verdict}");
        }

        // A table not yet created reads as having no rows, just as in Empty. Rows are mapped to
        // the model type, so they serialize like the live objects.
        return Of(
            (table, _) =>
                save.GetTableInfo(table.Name).Count == 0
                    ? []
                    : save.Query(save.GetMapping(table), $"select * from {table.Name}")
        );
    }

    /// <summary>The tables in which two ledgers differ.</summary>
    public static string[] Differences(string one, string other) =>
        [.. one.Split(' ').Except(other.Split(' ')).Select(word => word.Split(':')[0])];

    private static List<SchedulerModel> TimersOf(BuildingObj building) =>
        SchedulerService.Instance.getBuildingTimers(building.Id());

    /// <summary>
    /// Every ledger has one word for each table, so comparing in one direction finds all
    /// differences: "A:11 B:22" against "A:11 B:33" gives "B".
    /// </summary>
    private static string Of(Func<Type, Func<IEnumerable<DBModel>>, IEnumerable<object>> read) =>
        string.Join(' ', Tables.Select(entry => $"{entry.Table.Name}:{Digest(read(entry.Table, entry.Rows))}"));

    private static string Digest(IEnumerable<object> rows)
    {
        // Rows are sorted by their serialized text, so the order in which the game or the database
        // lists them doesn't matter. Ordinal comparison keeps the sorting independent of the
        // machine's culture.
        var text = string.Concat(rows.Select(row => JsonSerializer.Serialize(row)).Order(StringComparer.Ordinal));
        return Convert.ToHexString(MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..DigestLength];
    }
}
