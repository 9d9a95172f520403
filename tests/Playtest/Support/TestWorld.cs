using System.Xml.Linq;

namespace Tarnwik.Playtest.Support;

/// <summary>
/// The windowless host: a real world on the built content, with a temporary data folder and a clock stepped by hand.
/// An error that is logged and not expected fails the run.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tarnwik-");
    private readonly List<string> expectedErrors = [];
    private readonly List<string> unexpectedErrors = [];
    private readonly List<string> lines = [];
    private int seed;

    /// <param name="content">Files by their path in the content, laid over the built ones.</param>
    public TestWorld(int seed = 1, params (string Path, string Text)[] content)
    {
        this.seed = seed;
        foreach (var (path, text) in content)
        {
            WriteContent(path, text);
        }

        Log.Written += OnLogged;
        if (World.IsRunning)
        {
            World.Current.Abandon();
        }

        World = Open();
    }

    /// <summary>Raised for every new world, also after a restart, before anything runs in it.</summary>
    public static event Action<TestWorld>? Opened;

    public World World { get; private set; }

    public ManualTime Time { get; } = new();

    public string DataFolder => Path.Combine(scratch.FullName, "data");

    /// <summary>Laid over the built content. A folder is read once in a world, so write before the first load.</summary>
    public string ContentFolder => Path.Combine(scratch.FullName, "content");

    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>Runs each frame in place of this host, for playing in a window.</summary>
    public Action? RunFrame { get; set; }

    /// <summary>The latest lines of the log, of every level.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public void WriteContent(string path, string text)
    {
        var file = new FileInfo(Path.Combine(ContentFolder, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Sets one attribute of the game's settings, for this and every later start.</summary>
    public void ChangeSetting(string name, object value)
    {
        const string file = "settings/GameSetting.xml";
        string[] folders = [ContentFolder, Folders.BuiltContent];
        var settings = XElement.Load(folders.Select(top => Path.Combine(top, file)).First(File.Exists));
        settings.SetAttributeValue(name, value);
        WriteContent(file, settings.ToString());
    }

    public void SpeakChinese() => ChangeSetting("language", "zh_Hans");

    /// <summary>Allows errors that contain this text from now on.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    public bool HasLogged(string fragment) => LogLines.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            if (RunFrame is null)
            {
                World.Frame(FrameSeconds);
            }
            else
            {
                RunFrame();
            }

            ThrowOnUnexpectedErrors();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and fails if it doesn't in time.</summary>
    public void Until(
        Func<bool> condition,
        double withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > withinSeconds)
            {
                throw new TimeoutException($"Still not so after {withinSeconds} s: {what}");
            }

            Frames();
        }
    }

    /// <summary>Ends the world, in good order or as if killed, and opens a new one on the same data folder.</summary>
    public void Restart(TimeSpan after = default, bool killed = false)
    {
        if (killed)
        {
            World.Abandon();
        }

        World.Dispose();
        Time.Advance(after);
        seed++;
        World = Open();
    }

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= OnLogged;
        scratch.Delete(recursive: true);
        ThrowOnUnexpectedErrors();
    }

    private World Open()
    {
        GameStatics.Reset();
        var world = new World(
            new WorldOptions
            {
                DataFolder = DataFolder,
                ContentFolders = [Folders.BuiltContent, ContentFolder],
                WallClock = Time,
                Seed = seed,
            }
        );
        Opened?.Invoke(this);
        return world;
    }

    private void OnLogged(LogLevel level, string message)
    {
        const int keptLines = 2000;
        lock (lines)
        {
            lines.Add(message);
            if (lines.Count > 2 * keptLines)
            {
                lines.RemoveRange(0, keptLines);
            }

            if (level == LogLevel.Error && !expectedErrors.Any(message.Contains) && !OrdinaryErrors.Includes(message))
            {
                unexpectedErrors.Add(message);
            }
        }
    }

    private void ThrowOnUnexpectedErrors()
    {
        lock (lines)
        {
            if (unexpectedErrors.Count > 0)
            {
                var errors = string.Join("\n", unexpectedErrors.Distinct());
                unexpectedErrors.Clear();
                throw new InvalidOperationException($"Errors were logged:\n{errors}");
            }
        }
    }
}
