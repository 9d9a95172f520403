using System.Linq.Expressions;
using System.Text.Json;
using Tarnwik.Game.Core.Settings;

namespace Tarnwik.Playtest.Support;

/// <summary>
/// The real server on a real save, without a client: logged in and ticking at noon, on the tables of
/// <see cref="SmallVillage"/> or on the shipped ones.
/// </summary>
public sealed class TestServer : IDisposable
{
    private const int Noon = 12;

    private readonly Action useTables;

    /// <param name="edit">Changes the tables before the first login.</param>
    public TestServer(Action<SmallVillage>? edit = null)
    {
        edit?.Invoke(Tables);
        useTables = () => TestTables.Use(Tables.Rows);
        Start();
    }

    private TestServer(Action useTables)
    {
        this.useTables = useTables;
        Start();
    }

    public static TestServer OnShippedTables() => new(TestTables.UseShipped);

    public TestWorld World { get; } = new() { FrameSeconds = 2 * Clock.FixedStep };

    /// <summary>Read again at each restart.</summary>
    public SmallVillage Tables { get; } = new();

    /// <summary>The refusals since the last start.</summary>
    public List<EErrorCode> Refusals { get; } = [];

    /// <summary>The notifications since the last start, such as "OpenSmallFire(True)".</summary>
    public List<string> Events { get; } = [];

    public string SavePath => Path.Combine(World.DataFolder, ServerController.SaveFileName);

    public static void SetGameHour(int hour) => TarnwikTimer.TotalMinute = hour * 60;

    public static void Give(int itemId, double amount) =>
        ItemService.Instance.addItem(itemId, amount, immediateSave: true);

    public static double Held(int itemId) => GameUIInterface.Instance.GetResourceValue(itemId);

    public static BuildingObj Building(int id) =>
        Current.Scene.findBuilding(id) ?? throw new ArgumentException($"No building {id}");

    /// <summary>Puts a building into use at level 1, without cost or wait.</summary>
    public static void Build(int id)
    {
        Building(id).immediateUnlock();
        GameRequestEvent.Request_BuildingFinished!(id);
    }

    /// <summary>Wins every stage up to this one, without their rewards.</summary>
    public static void WinStages(int last)
    {
        for (var stage = 1; stage <= last; stage++)
        {
            GameRequestEvent.Request_ChallengeFinish!(stage, true, 0, 1, 0);
        }
    }

    /// <summary>Moves a newcomer into the first dormitory, full or not.</summary>
    public static VillagerObj AddVillager()
    {
        var villager = VillagerService.Instance.create(Current.Scene.getRandomVillagerId())!;
        Current.Scene.addVillager(villager);
        Current.Scene.getHotels().First().enterHotel(villager);
        return villager;
    }

    /// <summary>Puts a healthy villager into the infirmary, without the walk.</summary>
    public static VillagerObj Hospitalise()
    {
        var patient = Current.Scene.Villagers.First(villager => !villager.isSick());
        patient.sick();
        GameRequestEvent.Request_VillagerInHospital!(patient.Id);
        return patient;
    }

    /// <summary>Every row of the save, as text.</summary>
    public static string SavedRows()
    {
        var read = typeof(DBManager).GetMethod(nameof(DBManager.AllRecords))!;
        var tables = typeof(DBModel).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(DBModel)));
        return string.Join(
            '\n',
            tables.Select(type =>
                JsonSerializer.Serialize(read.MakeGenericMethod(type).Invoke(DBManager.Instance, null))
            )
        );
    }

    /// <summary>Runs exactly this many world seconds.</summary>
    public void Seconds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Wait(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Moves the wall clock, forwards or back, and runs one frame.</summary>
    public void Wait(TimeSpan time)
    {
        World.Time.Advance(time);
        World.Frames();
    }

    /// <param name="whileClosed">Runs between the two runs, when nothing holds the save.</param>
    public void Restart(TimeSpan after = default, bool killed = false, Action? whileClosed = null)
    {
        World.Restart(after, killed);
        whileClosed?.Invoke();
        Start();
    }

    public void Dispose() => World.Dispose();

    private void Start()
    {
        TipUtils.needLog = false;
        GameParameters.gameMode = GameMode.GooglePlay;
        SetGameHour(Noon);
        useTables();
        Listen();
        if (ServerController.instance.ServerInitialized())
        {
            XBuildingEvent.OnAllBuildingInited!(Current.Scene.Id);
        }
    }

    private void Listen()
    {
        Refusals.Clear();
        Events.Clear();
        GameEvent.OnTipCode += code => Refusals.Add((EErrorCode)code);
        foreach (
            var field in typeof(GameDataEvent)
                .GetFields()
                .Where(field => field.Name != nameof(GameDataEvent.GetCurGameMinute))
        )
        {
            field.SetValue(null, Recorder(field.Name, field.FieldType));
        }
    }

    private Delegate Recorder(string name, Type signature)
    {
        Action<object[]> record = values => Events.Add($"{name}({string.Join(", ", values.Select(Describe))})");
        var parameters = signature.GetGenericArguments().Select(Expression.Parameter).ToList();
        var boxed = Expression.NewArrayInit(
            typeof(object),
            parameters.Select(value => Expression.Convert(value, typeof(object)))
        );
        return Expression
            .Lambda(signature, Expression.Invoke(Expression.Constant(record), boxed), parameters)
            .Compile(preferInterpretation: true);
    }

    private static string Describe(object value) =>
        value is System.Collections.IList list ? $"[{string.Join(", ", list.Cast<object>())}]" : $"{value}";
}
