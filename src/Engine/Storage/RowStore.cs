using SQLite;
using SQLitePCL;

namespace Tarnwik.Engine.Storage;

/// <summary>
/// The row mapper: a table for each class, a column for each public property. A write can be read back at once, but
/// all writes of a frame are committed together, so a killed process never leaves half an action. After any failure
/// the frame's writes are undone, the world is stopped and the file is not touched again.
/// <para>
/// An empty file where a database has been committed is damaged. Which files have held one is noted in the
/// preferences at the first commit; an empty file without that note is what a first launch leaves when it is ended
/// before its first commit.
/// </para>
/// </summary>
public sealed class RowStore
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    /// <summary>The runtime makes a faster way to read and write a column the second time it is used.</summary>
    private const int UsesThatReadyAMapping = 2;

    private readonly Dictionary<Type, RowUpdate?> updates = [];
    private readonly Func<SQLiteConnection, object, int> updateRow;
    private SQLiteConnection? connection;
    private bool inTransaction;
    private bool holdsTables;

    private RowStore(string path)
    {
        FullPath = path;
        updateRow = UpdateRow;
    }

    /// <summary>Raised when there is something to commit. What a handler writes is part of the same commit.</summary>
    public event Action? Committing;

    public string FullPath { get; }

    /// <summary>How many transactions have been committed since the store was opened.</summary>
    public int CommitCount { get; private set; }

    /// <summary>Opens or makes a database in the data folder. It is closed with the world.</summary>
    /// <param name="rowTypes">The classes whose rows are read to the last before the file is opened for writing.</param>
    /// <param name="findMissing">
    /// Given a file that holds tables, names a row that it ought to hold and lacks, or gives null. Each class must then
    /// have its table. The tables are made in the commit that saves a game's first rows, so this holds whatever the
    /// preferences say, which may have been lost.
    /// </param>
    /// <exception cref="StorageException">
    /// The file is damaged, lacks a table or a row, holds a row that can't be read, is locked or is unwritable; it is
    /// left as it was.
    /// </exception>
    public static RowStore Open(
        string fileName,
        IReadOnlyCollection<Type>? rowTypes = null,
        Func<StoredRows, string?>? findMissing = null
    )
    {
        var store = new RowStore(DataFolder.Current.PathOf(fileName));
        store.Check(rowTypes ?? [], findMissing ?? NothingMissing);
        store.Connect();
        World.Get<OpenStores>().Add(store);
        World.AddStep(FramePhase.Commit, store.Commit);
        return store;
    }

    /// <summary>
    /// Makes, fills and reads the tables of the classes in a database of its own in memory, on another core, so that
    /// the first store that does the same finds the mapping of rows to columns ready to run. No file is touched.
    /// </summary>
    public static Task WarmUp(IReadOnlyCollection<Type> rowTypes) =>
        Task.Run(() =>
        {
            using var scratch = new SQLiteConnection(":memory:");
            foreach (var rowType in rowTypes)
            {
                scratch.CreateTable(rowType);
                var mapping = scratch.GetMapping(rowType);
                for (var use = 0; use < UsesThatReadyAMapping; use++)
                {
                    // A new row's key is the same each time, so the second write replaces the first.
                    scratch.InsertOrReplace(Activator.CreateInstance(rowType));
                    scratch.Query(mapping, $"select * from \"{mapping.TableName}\"");
                }
            }
        });

    /// <summary>Makes the class's table, or adds the columns that it lacks.</summary>
    public void CreateTable(Type rowType) => Write(database => (int)database.CreateTable(rowType));

    public int Insert(object row) => Write(database => database.Insert(row));

    public int InsertAll(System.Collections.IEnumerable rows) =>
        Write(database => database.InsertAll(rows, runInTransaction: false));

    /// <summary>Updates the row with this key. If there is none, nothing happens.</summary>
    public int Update(object row) => Write(updateRow, row);

    public int Delete(object row) => Write(database => database.Delete(row));

    /// <summary>Runs a statement whose values are bound to its question marks.</summary>
    public int Execute(string sql, params object?[] values) => Write(database => database.Execute(sql, values));

    /// <summary>Runs a query whose values are bound to its question marks.</summary>
    public List<T> Query<T>(string sql, params object?[] values)
        where T : new() => Use(database => database.Query<T>(sql, values));

    /// <summary>All rows of a class, in ascending order of an integer key.</summary>
    public List<T> All<T>()
        where T : new() => Use(database => database.Table<T>().ToList());

    /// <summary>Commits now what would be committed at the end of the frame.</summary>
    public void Commit()
    {
        if (inTransaction)
        {
            Committing?.Invoke();
            Use(database => database.Execute("COMMIT"));
            inTransaction = false;
            CommitCount++;
            if (!holdsTables)
            {
                NoteThatItHoldsTables();
            }
        }
    }

    /// <summary>Closing undoes whatever was not committed.</summary>
    public void Close()
    {
        foreach (var update in updates.Values)
        {
            update?.Dispose();
        }

        updates.Clear();
        connection?.Dispose();
        connection = null;
        inTransaction = false;
    }

    /// <summary>
    /// Closes as a refused start must, leaving the file as it was: the write-ahead log stays beside it, as a killed
    /// game left it, instead of being folded into the file.
    /// </summary>
    public void CloseLeavingTheLog()
    {
        if (connection is not null)
        {
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }

        Close();
    }

    private string HeldTablesKey => "saved in " + Path.GetFileName(FullPath);

    private static string? NothingMissing(StoredRows rows) => null;

    private void Check(IReadOnlyCollection<Type> rowTypes, Func<StoredRows, string?> findMissing)
    {
        if (!File.Exists(FullPath))
        {
            // A save that the player has put away: the next one is new.
            Preferences.Delete(HeldTablesKey);
            Preferences.Save();
            return;
        }

        try
        {
            holdsTables = StoreCheck.HoldsTables(FullPath, rowTypes, findMissing);
        }
        catch (SQLiteException exception)
        {
            throw Broken(exception);
        }
        catch (StoreCheck.DamageFound damage)
        {
            throw Refusal($"is damaged: {damage.Message}", damage);
        }
        catch (Exception exception) when (StorageException.IsFileFailure(exception))
        {
            throw Refusal("can't be read: " + exception.Message, exception);
        }

        if (!holdsTables && Preferences.Has(HeldTablesKey))
        {
            throw Refusal("is damaged: it is empty, though a game has been saved in it");
        }

        if (holdsTables)
        {
            NoteThatItHoldsTables();
        }
    }

    private void NoteThatItHoldsTables()
    {
        holdsTables = true;
        if (!Preferences.Has(HeldTablesKey))
        {
            Preferences.SetInt(HeldTablesKey, 1);
            Preferences.Save();
        }
    }

    private void Connect()
    {
        try
        {
            connection = new SQLiteConnection(FullPath) { BusyTimeout = LockPatience };
            connection.ExecuteScalar<string>("PRAGMA journal_mode = WAL");
            connection.Execute("PRAGMA synchronous = NORMAL");
            BeginWriting(connection);
        }
        catch (SQLiteException exception)
        {
            throw Broken(exception);
        }
    }

    private void BeginWriting(SQLiteConnection database)
    {
        if (!inTransaction)
        {
            database.Execute("BEGIN IMMEDIATE");
            inTransaction = true;
        }
    }

    private int UpdateRow(SQLiteConnection database, object row)
    {
        var type = row.GetType();
        if (!updates.TryGetValue(type, out var update))
        {
            update = RowUpdate.For(database, type);
            updates.Add(type, update);
        }

        return update?.Run(row) ?? database.Update(row);
    }

    private int Write(Func<SQLiteConnection, int> write) => Write(static (database, write) => write(database), write);

    private int Write<TState>(Func<SQLiteConnection, TState, int> write, TState state)
    {
        try
        {
            var database = Connected();
            BeginWriting(database);
            return write(database, state);
        }
        catch (SQLiteException exception) when (!IsCallersFault(exception))
        {
            throw Failed(exception);
        }
    }

    private T Use<T>(Func<SQLiteConnection, T> operation)
    {
        try
        {
            return operation(Connected());
        }
        catch (SQLiteException exception) when (!IsCallersFault(exception))
        {
            throw Failed(exception);
        }
    }

    private SQLiteConnection Connected() => connection ?? throw new StorageException($"The save {FullPath} is closed.");

    /// <summary>Stops the world over a failure of the file, and gives what to throw.</summary>
    private StorageException Failed(SQLiteException exception)
    {
        var failure = Broken(exception);
        World.Fail(failure.Message);
        return failure;
    }

    /// <summary>A bad statement or a key used twice harms only that call; the file is still sound.</summary>
    private static bool IsCallersFault(SQLiteException exception) =>
        exception.Result is SQLite3.Result.Constraint or SQLite3.Result.Error;

    private StorageException Broken(SQLiteException exception)
    {
        CloseLeavingTheLog();
        var reason = exception.Result switch
        {
            SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile => "is damaged",
            SQLite3.Result.Busy or SQLite3.Result.Locked => "is locked by another program",
            SQLite3.Result.Full => "can't be written, because the disk is full",
            _ => "can't be read or written: it may be write-protected, or the disk may be full",
        };
        return Refusal(reason, exception);
    }

    private StorageException Refusal(string reason, Exception? cause = null) =>
        new($"The save {FullPath} {reason}. It has been left as it was.", cause);

    private sealed class OpenStores : IDisposable
    {
        private readonly List<RowStore> stores = [];

        public void Add(RowStore store) => stores.Add(store);

        public void Dispose() => stores.ForEach(store => store.Close());
    }
}
