namespace Tarnwik.Game.Tests.Server;

/// <summary>The base of the server's tests: each starts its own server.</summary>
public abstract class ServerTest : IDisposable
{
    private TestServer? server;

    protected static GameUIInterface Ask => GameUIInterface.Instance;

    protected TestServer Server => server ?? throw new InvalidOperationException("Call Start first.");

    public void Dispose() => server?.Dispose();

    protected void Start(Action<SmallVillage>? edit = null) => server = new TestServer(edit);

    /// <summary>The request raises this one code and leaves the save as it was.</summary>
    protected void AssertRefused(EErrorCode code, Action request)
    {
        Server.Refusals.Clear();
        Current.Scene.saveAllAsynchronSaveItem();
        var before = TestServer.SavedRows();

        request();

        Current.Scene.saveAllAsynchronSaveItem();
        Assert.Equal([code], Server.Refusals);
        Assert.Equal(before, TestServer.SavedRows());
    }

    /// <summary>Changes the save behind the game's back, as while it is closed.</summary>
    protected void RunSql(params string[] statements)
    {
        using var database = new SQLite.SQLiteConnection(Server.SavePath);
        foreach (var statement in statements)
        {
            database.Execute(statement);
        }
    }

    protected string[] EventsOf(Action action)
    {
        Server.Events.Clear();
        action();
        return [.. Server.Events];
    }

    protected static List<EMessageType> TakeNotices()
    {
        List<EMessageType> notices = [];
        while (Ask.TakeMessage() is { } message)
        {
            notices.Add((EMessageType)message.messageNo);
        }

        return notices;
    }
}
