using System.Linq.Expressions;
using System.Reflection;
using SQLite;
using SQLitePCL;

namespace Tarnwik.Engine.Storage;

/// <summary>
/// The update of one class's row by its key, prepared once and run again for each row, each column read straight into
/// the statement: the mapper's own update writes the same values, but builds its statement anew for each row, with a
/// boxed copy of each value, and the village saves a hundred rows at a time.
/// </summary>
internal sealed class RowUpdate : IDisposable
{
    private readonly SQLiteConnection database;
    private readonly Action<sqlite3_stmt, object>[] binders;
    private sqlite3_stmt? statement;

    private RowUpdate(SQLiteConnection database, string sql, Action<sqlite3_stmt, object>[] binders)
    {
        this.database = database;
        this.binders = binders;
        statement = SQLite3.Prepare2(database.Handle, sql);
    }

    /// <summary>The prepared update of the class's rows, or null for a class with a column that it cannot bind.</summary>
    public static RowUpdate? For(SQLiteConnection database, Type rowType)
    {
        var mapping = database.GetMapping(rowType);
        if (mapping.PK is not { } key)
        {
            return null;
        }

        // Every other column is set, and the key comes last, for the condition. A class of its key alone is left
        // to the mapper, which sets the key itself.
        var columns = mapping.Columns.Where(column => column != key).Append(key).ToArray();
        if (columns.Length == 1)
        {
            return null;
        }

        var binders = new Action<sqlite3_stmt, object>[columns.Length];
        for (var index = 0; index < columns.Length; index++)
        {
            if (BinderOf(rowType, columns[index], index + 1) is not { } binder)
            {
                return null;
            }

            binders[index] = binder;
        }

        var settings = string.Join(",", columns[..^1].Select(column => $"\"{column.Name}\" = ?"));
        var sql = $"update \"{mapping.TableName}\" set {settings} where \"{key.Name}\" = ?";
        return new RowUpdate(database, sql, binders);
    }

    /// <summary>Writes the row's values over those of the row with its key; the number of rows changed, 0 or 1.</summary>
    /// <exception cref="SQLiteException">The statement failed.</exception>
    public int Run(object row)
    {
        var prepared = statement ?? throw new ObjectDisposedException(nameof(RowUpdate));
        SQLite3.Reset(prepared);
        foreach (var bind in binders)
        {
            bind(prepared, row);
        }

        var result = SQLite3.Step(prepared);
        SQLite3.Reset(prepared);
        if (result != SQLite3.Result.Done)
        {
            throw SQLiteException.New(result, SQLite3.GetErrmsg(database.Handle));
        }

        return SQLite3.Changes(database.Handle);
    }

    public void Dispose()
    {
        if (statement is { } prepared)
        {
            SQLite3.Finalize(prepared);
            statement = null;
        }
    }

    /// <summary>
    /// Binds the column's value as the mapper does: whole numbers, truth and enumerations stored as numbers, as
    /// integers; fractions as reals; text as text, or null.
    /// </summary>
    private static Action<sqlite3_stmt, object>? BinderOf(Type rowType, TableMapping.Column column, int index)
    {
        if (column.PropertyInfo is not { CanRead: true } property || column.StoreAsText)
        {
            return null;
        }

        var statementParameter = Expression.Parameter(typeof(sqlite3_stmt), "statement");
        var rowParameter = Expression.Parameter(typeof(object), "row");
        Expression value = Expression.Property(Expression.Convert(rowParameter, rowType), property);
        var type = property.PropertyType;
        if (type.IsEnum)
        {
            type = Enum.GetUnderlyingType(type);
            value = Expression.Convert(value, type);
        }

        var (bind, argument) = type switch
        {
            _ when type == typeof(bool) => (BindInteger, Expression.Condition(value, One, Zero)),
            _ when IntegerTypes.Contains(type) => (BindInteger, Expression.Convert(value, typeof(long))),
            _ when type == typeof(double) || type == typeof(float) => (
                BindReal,
                Expression.Convert(value, typeof(double))
            ),
            _ when type == typeof(string) => (BindText, value),
            _ => ((MethodInfo?)null, (Expression?)null),
        };
        if (bind is null || argument is null)
        {
            return null;
        }

        var call = Expression.Call(bind, statementParameter, Expression.Constant(index), argument);
        return Expression.Lambda<Action<sqlite3_stmt, object>>(call, statementParameter, rowParameter).Compile();
    }

    private static readonly Type[] IntegerTypes =
    [
        typeof(byte),
        typeof(sbyte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
    ];

    private static readonly Expression One = Expression.Constant(1L);
    private static readonly Expression Zero = Expression.Constant(0L);

    private static readonly MethodInfo BindInteger = typeof(raw).GetMethod(
        nameof(raw.sqlite3_bind_int64),
        [typeof(sqlite3_stmt), typeof(int), typeof(long)]
    )!;

    private static readonly MethodInfo BindReal = typeof(raw).GetMethod(
        nameof(raw.sqlite3_bind_double),
        [typeof(sqlite3_stmt), typeof(int), typeof(double)]
    )!;

    private static readonly MethodInfo BindText = typeof(RowUpdate).GetMethod(
        nameof(BindTextOrNull),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    private static int BindTextOrNull(sqlite3_stmt statement, int index, string? text) =>
        text is null ? raw.sqlite3_bind_null(statement, index) : raw.sqlite3_bind_text(statement, index, text);
}
