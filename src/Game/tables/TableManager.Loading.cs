using System.Collections;
using System.Reflection;

namespace Tarnwik.Game.Tables;

public sealed partial class TableManager
{
    /// <summary>The packed asset has a field for each table, so its fields are also the list of tables.</summary>
    private static readonly FieldInfo[] TableFields = typeof(GameData).GetFields();

    /// <summary>The row class of every table, in the order of registration.</summary>
    public static IEnumerable<Type> RowClasses => TableFields.Select(RowClassOf);

    public bool Ready { get; private set; }

    /// <summary>Why the last registration stopped, in words fit for the screen; null if it did not.</summary>
    public string? Failure { get; private set; }

    public static string getFilepath(string name) => ExcelConfig.excelsFolderPath + name;

    /// <summary>Registers one table a frame, from the packed asset or, without one, from the spreadsheets.</summary>
    /// <param name="onComplete">Is told whether all went well; if not, see <see cref="Failure"/>.</param>
    public void Init(Action<bool>? onComplete, GameData? loadedData = null) =>
        StartRoutine(registerAll(onComplete, loadedData));

    /// <summary>Registers every table at once, from the packed asset or, without one, from the spreadsheets.</summary>
    /// <exception cref="TableLoadException">A spreadsheet cannot be read, or has a bad cell.</exception>
    public void InitSync(GameData? loadedData = null)
    {
        foreach (var field in TableFields)
        {
            Register(field, loadedData);
        }
        Ready = true;
    }

    /// <summary>Registers a table from its spreadsheet, then waits a frame.</summary>
    public IEnumerator register<T>()
        where T : Table, new()
    {
        registerSync<T>();
        yield return null;
    }

    public void register<T>(T[]? rows)
        where T : Table, new()
    {
        if (rows is not null)
        {
            _parsers[typeof(T)] = new TableParser<T>(rows);
        }
    }

    public void registerSync<T>()
        where T : Table, new()
    {
        if (Table.ExcelFileOf(typeof(T)) is { Length: > 0 } file)
        {
            _parsers[typeof(T)] = new TableParser<T>(getFilepath(file));
        }
    }

    protected override void OnCreate()
    {
        if (_instance.Exists())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static Type RowClassOf(FieldInfo field) => field.FieldType.GetElementType()!;

    private static bool IsEmpty(GameData data) => TableFields.All(field => field.GetValue(data) is null);

    private IEnumerator registerAll(Action<bool>? onComplete, GameData? loadedData)
    {
        Failure = loadedData is not null && IsEmpty(loadedData) ? $"{GameData.FileName} holds no tables" : null;
        for (int i = 0; i < TableFields.Length && Failure is null; i++)
        {
            try
            {
                Register(TableFields[i], loadedData);
            }
            catch (TableLoadException error)
            {
                Failure = error.Message;
            }
            yield return null;
        }

        Ready = Failure is null;
        onComplete?.Invoke(Ready);
    }

    /// <summary>Calls the generic registration for a row class that is known only at run time.</summary>
    private void Register(FieldInfo field, GameData? data)
    {
        var (name, arguments) = data is null
            ? (nameof(registerSync), Array.Empty<object?>())
            : (nameof(register), [field.GetValue(data)]);
        typeof(TableManager)
            .GetMethods()
            .Single(method => method.Name == name && method.GetParameters().Length == arguments.Length)
            .MakeGenericMethod(RowClassOf(field))
            .Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
