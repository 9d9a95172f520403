using System.Reflection;

namespace Tarnwik.Game.Server.Db;

/// <summary>
/// The server's one door to the save. Values reach SQL as bound parameters, and a column must be a property of the
/// row class.
/// </summary>
public class DBManager : SafeSingleton<DBManager>
{
    /// <summary>The classes of the save's rows, in the order in which their tables are made.</summary>
    public static readonly IReadOnlyList<Type> Tables =
    [
        typeof(PlayerModel),
        typeof(BuildingModel),
        typeof(ItemModel),
        typeof(StageModel),
        typeof(SceneModel),
        typeof(VillagerModel),
        typeof(IDModel),
        typeof(GroupItemModel),
        typeof(EquipmentModel),
        typeof(SchedulerModel),
        typeof(HeroModel),
        typeof(TaskModel),
        typeof(SundryModel),
        typeof(TechTreeModel),
        typeof(TutoriaModel),
        typeof(PlayerExtendModel),
        typeof(MonsterModel),
    ];

    private RowStore? _dbManager;

    public RowStore Store => _dbManager ?? throw new InvalidOperationException("The save has not been opened.");

    public void Init(RowStore store)
    {
        _dbManager = store;
        initTables();
    }

    /// <summary>
    /// Whether the save was kept before its times were universal, as its extension table then lacked the column that
    /// says so; read before the tables are brought up to date.
    /// </summary>
    public bool KeptLocalTimes { get; private set; }

    /// <summary>Adds the tables and columns that the save lacks.</summary>
    public void initTables()
    {
        var extendColumns = Store.Query<TableColumn>(
            $"select name from pragma_table_info('{nameof(PlayerExtendModel)}')"
        );
        KeptLocalTimes =
            extendColumns.Count > 0
            && !extendColumns.Exists(column => column.name == nameof(PlayerExtendModel.universalTimes));
        foreach (var table in Tables)
        {
            Store.CreateTable(table);
        }
    }

    public int Insert(DBModel row) => Store.Insert(row);

    public int Insert(IEnumerable<DBModel> rows) => Store.InsertAll(rows);

    public void UpdateModel(DBModel row) => Store.Update(row);

    public void Delete(DBModel row) => Store.Delete(row);

    /// <summary>In ascending order of key.</summary>
    public List<T> AllRecords<T>()
        where T : DBModel, new() => Store.Query<T>(Select<T>());

    public T? FirstRecord<T>()
        where T : DBModel, new() => Store.Query<T>(Select<T>() + " limit 1").FirstOrDefault();

    public bool HaveRow<T>()
        where T : DBModel, new() => FirstRecord<T>() is not null;

    /// <summary>For a row that may well be missing: unlike the queries below, this logs nothing.</summary>
    public T? FindRecord<T>(string column, object value)
        where T : DBModel, new() => Store.Query<T>(Select<T>() + Where<T>(column), value).FirstOrDefault();

    public T? QueryFirstRecord<T>(string column, object value)
        where T : DBModel, new() => QueryRecords<T>(column, value).FirstOrDefault();

    public List<T> QueryRecords<T>(string column, object value)
        where T : DBModel, new() => Query<T>(Where<T>(column), value);

    public T? QueryOrderByRecord<T>(string orderColumn, bool descending)
        where T : DBModel, new() => QueryOrderByRecords<T>(orderColumn, descending).FirstOrDefault();

    public List<T> QueryOrderByRecords<T>(string orderColumn, bool descending)
        where T : DBModel, new() => Query<T>(OrderBy<T>(orderColumn, descending));

    public T? QueryOrderByFirst<T>(string column, object value, string orderColumn, bool descending)
        where T : DBModel, new() => QueryOrderByRecords<T>(column, value, orderColumn, descending).FirstOrDefault();

    public List<T> QueryOrderByRecords<T>(string column, object value, string orderColumn, bool descending)
        where T : DBModel, new() => Query<T>(Where<T>(column) + OrderBy<T>(orderColumn, descending), value);

    /// <summary>Sets a column in every row.</summary>
    public void UpdateRecords<T>(string column, object value)
        where T : DBModel
    {
        var sql = Update<T>(column) + ";";
        Store.Execute(sql, value);
        Log.Info($"exec sql:({Spelled(sql, value)})");
    }

    public void UpdateRecords<T>(string column, object value, string conditionColumn, object conditionValue)
        where T : DBModel => Store.Execute(Update<T>(column) + Where<T>(conditionColumn), value, conditionValue);

    private static string Select<T>() => $"select * from {typeof(T).Name}";

    private static string Update<T>(string column) => $"update {typeof(T).Name} set {Column<T>(column)}=?";

    private static string Where<T>(string column) => $" where {Column<T>(column)}=?";

    private static string OrderBy<T>(string column, bool descending) =>
        $" order by {Column<T>(column)}{(descending ? " desc" : "")}";

    private static string Column<T>(string name) =>
        typeof(T).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase) is null
            ? throw new ArgumentException($"{typeof(T).Name} has no column {name}.")
            : name;

    /// <summary>A statement with its value written out, for the log alone.</summary>
    private static string Spelled(string sql, object? value) => sql.Replace("?", $"'{value}'");

    private List<T> Query<T>(string clauses, params object[] values)
        where T : DBModel, new()
    {
        var sql = Select<T>() + clauses;
        var rows = Store.Query<T>(sql, values);
        if (rows.Count == 0)
        {
            Log.Info("could not found any data by sql:" + Spelled(sql, values.FirstOrDefault()));
        }

        return rows;
    }

    /// <summary>A row of a table's list of columns.</summary>
    private sealed class TableColumn
    {
        public string name { get; set; } = "";
    }
}
