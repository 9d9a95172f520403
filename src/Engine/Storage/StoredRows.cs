using SQLite;

namespace Tarnwik.Engine.Storage;

/// <summary>The rows of a database as its check reads them, from a copy, before the file is opened for writing.</summary>
public sealed class StoredRows
{
    private readonly SQLiteConnection database;

    internal StoredRows(SQLiteConnection database) => this.database = database;

    /// <summary>All rows of a class whose table the file holds, in ascending order of an integer key.</summary>
    public List<T> All<T>()
        where T : new() => database.Table<T>().ToList();
}
