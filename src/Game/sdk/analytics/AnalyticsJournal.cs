using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnwik.Game.Sdk.Analytics;

/// <summary>
/// Where analytics end up: a file of bounded size in the data folder, one JSON object to a line. Nothing leaves the
/// machine, and a file that can't be written costs only its lines.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long MaxFileBytes = 1 << 20;

    private const string DeviceIdKey = "analytics_device_id";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly BoundedFile file = new(DataFolder.Current.PathOf(FileName), MaxFileBytes);
    private readonly Dictionary<string, object> commonProps = [];
    private readonly bool isNewInstall = !Preferences.Has(DeviceIdKey);
    private string? account;

    public AnalyticsJournal()
    {
        if (isNewInstall)
        {
            Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        }

        DeviceId = Preferences.GetString(DeviceIdKey);
    }

    /// <summary>
    /// Readies the writing of a line on another core, touching nothing else: the serializer gets to know the line's
    /// shape on its first use, which the first line, written in the first frame, would otherwise wait for.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() => JsonSerializer.Serialize(new Line(default, null, "", null, null, null), Format));

    /// <summary>Made up at the first launch; it says nothing about the machine.</summary>
    public string DeviceId { get; }

    /// <summary>Notes the install and the start, and from now on the end, a crash and each change of scene.</summary>
    public void StartAutomaticEvents()
    {
        if (isNewInstall)
        {
            Track("app_install");
        }

        Track("app_start");

        World.Quitting += () => Track("app_end");
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        var scenes = World.Get<SceneGraph>();
        scenes.SceneLoaded += scene => Track("scene_loaded", new() { ["scene"] = scene.Name });
        scenes.SceneUnloaded += scene => Track("scene_unloaded", new() { ["scene"] = scene.Name });
    }

    /// <summary>Later lines bear this account.</summary>
    public void Login(string accountId) => account = accountId;

    public void SetCommonProps(Dictionary<string, object> props)
    {
        foreach (var (key, value) in props)
        {
            commonProps[key] = value;
        }
    }

    public void Track(string eventName, Dictionary<string, object>? props = null) =>
        Write(new Line(Clock.UtcNow, account, eventName, null, props, commonProps.Count > 0 ? commonProps : null));

    public void ChangeUser(string operation, Dictionary<string, object> props) =>
        Write(new Line(Clock.UtcNow, account, null, operation, props, null));

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        file.Dispose();
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) => Track("app_crash");

    private void Write(Line line)
    {
        file.AppendLine(JsonSerializer.Serialize(line, Format));
        file.Flush();
    }

    private sealed record Line(
        DateTime Time,
        string? Account,
        string? Event,
        string? Operation,
        Dictionary<string, object>? Properties,
        Dictionary<string, object>? Common
    );
}
