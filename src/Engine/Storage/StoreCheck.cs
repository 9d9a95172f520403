using SQLite;

namespace Tarnwik.Engine.Storage;

/// <summary>
/// Reads a database through a copy of it and of its write-ahead log, before it is opened for writing. Any connection
/// to the file itself, even one that only reads, may fold the log into it or rewrite the log's index, so a file that
/// is refused is left exactly as it was.
/// </summary>
internal static class StoreCheck
{
    private const string LogEnding = "-wal";

    /// <summary>Whether the file holds any table. Every cell must hold a value of its property's type.</summary>
    /// <param name="findMissing">
    /// If given, a file that holds tables must hold every class's table, and this names a row that the file ought to
    /// hold and lacks, or gives null.
    /// </param>
    /// <exception cref="SQLiteException">The file is damaged.</exception>
    /// <exception cref="DamageFound">A row holds what no writer could have written, or one is missing.</exception>
    public static bool HoldsTables(
        string path,
        IReadOnlyCollection<Type> rowTypes,
        Func<StoredRows, string?>? findMissing
    )
    {
        var folder = Directory.CreateTempSubdirectory("save-check-");
        try
        {
            var copy = Path.Combine(folder.FullName, Path.GetFileName(path));
            File.Copy(path, copy);
            if (File.Exists(path + LogEnding))
            {
                File.Copy(path + LogEnding, copy + LogEnding);
            }

            using var database = new SQLiteConnection(copy);
            if (database.ExecuteScalar<string>("PRAGMA quick_check(1)") is var verdict and not "ok")
            {
                throw SQLiteException.New(SQLite3.Result.Corrupt, verdict);
            }

            if (database.ExecuteScalar<int>("select count(*) from sqlite_master") == 0)
            {
                return false;
            }

            var absent = new List<string>();
            foreach (var type in rowTypes)
            {
                var table = database.GetMapping(type);
                if (!CheckTable(database, table))
                {
                    absent.Add(table.TableName);
                }
            }

            if (findMissing is not null && Missing(absent, findMissing, database) is { } missing)
            {
                throw new DamageFound(missing);
            }

            return true;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string? Missing(
        List<string> absent,
        Func<StoredRows, string?> findMissing,
        SQLiteConnection database
    ) =>
        absent switch
        {
            [] => findMissing(new StoredRows(database)),
            [var table] => $"it has no table {table}",
            _ => $"it has no tables {string.Join(", ", absent)}",
        };

    /// <returns>Whether the file holds the table.</returns>
    private static bool CheckTable(SQLiteConnection database, TableMapping table)
    {
        var stored = database.GetTableInfo(table.TableName).ConvertAll(column => column.Name);
        var columns = table.Columns.IntersectBy(stored, column => column.Name, StringComparer.OrdinalIgnoreCase);
        foreach (var column in columns)
        {
            CheckCells(database, table, column);
        }

        if (stored.Count > 0 && typeof(ICheckedRow).IsAssignableFrom(table.MappedType))
        {
            foreach (var row in database.Query(table, $"select * from {Quoted(table.TableName)}"))
            {
                if (((ICheckedRow)row).FindFault() is { } fault)
                {
                    throw new DamageFound($"{table.TableName} row {table.PK?.GetValue(row)} {fault}");
                }
            }
        }

        return stored.Count > 0;
    }

    /// <summary>The mapper would quietly read a text in a number's column as 0, and cut a number that is too long.</summary>
    private static void CheckCells(SQLiteConnection database, TableMapping table, TableMapping.Column column)
    {
        if (Kind.Of(column.ColumnType) is not { } kind)
        {
            return;
        }

        var name = Quoted(column.Name);
        var key = table.PK is null ? "rowid" : Quoted(table.PK.Name);
        var sql =
            $"select quote({key}) as Key, iif(typeof({name}) = 'real', cast({name} as text), quote({name})) as Shown"
            + $" from {Quoted(table.TableName)}"
            + $" where {kind.Misfit(name)} limit 1";
        if (database.Query<Cell>(sql).FirstOrDefault() is { } cell)
        {
            var shown = cell.Shown.Length > Cell.MostShown ? cell.Shown[..Cell.MostShown] + "…" : cell.Shown;
            throw new DamageFound(
                $"{table.TableName} row {cell.Key} has {column.Name} {shown}, which is not {kind.Expected}"
            );
        }
    }

    private static string Quoted(string name) => $"\"{name.Replace("\"", "\"\"")}\"";

    /// <summary>A row holds what no writer could have written. The message names the table and the row.</summary>
    internal sealed class DamageFound(string message) : Exception(message);

    /// <param name="Misfit">The SQL condition of a cell that does not fit, given the quoted column name.</param>
    private sealed record Kind(string Expected, Func<string, string> Misfit)
    {
        private const string Blank = "'null'";

        private static readonly Kind Text = new("text", name => $"typeof({name}) = 'blob'");
        private static readonly Kind Whole = new("a whole number", name => NotOf(name, "'integer'"));
        private static readonly Kind Finite = new("a finite number", name =>
            $"{NotOf(name, "'integer', 'real'")} or {name} in (9e999, -9e999)"
        );
        private static readonly Kind Narrow = new("a whole number within 32 bits", name =>
            $"{NotOf(name, "'integer'")} or {name} not between {int.MinValue} and {int.MaxValue}"
        );

        public static Kind? Of(Type property)
        {
            var type = Nullable.GetUnderlyingType(property) ?? property;
            type = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
            return type == typeof(string) ? Text
                : type == typeof(int) ? Narrow
                : type == typeof(long) || type == typeof(bool) ? Whole
                : type == typeof(double) || type == typeof(float) ? Finite
                : null;
        }

        private static string NotOf(string name, string storageClasses) =>
            $"typeof({name}) not in ({storageClasses}, {Blank})";
    }

    private sealed class Cell
    {
        public const int MostShown = 40;

        public string Key { get; set; } = "";
        public string Shown { get; set; } = "";
    }
}
