/*
 * Writes a marked log line from each lifecycle hook, which tests read back in order as one string
 * through Hooks.
 */
namespace Tarnwik.Engine.Tests.Scenes;

/// <summary>Logs each of its hooks as "hook:node".</summary>
public sealed class HookRecorder : Component
{
    /// <summary>
    /// Sets these lines apart from the rest of the log; Hooks filters by it and then cuts it off.
    /// </summary>
    public const string Mark = "hook ";

    public bool FailsOnUpdate;

    public static string Hooks(TestWorld world) =>
        string.Join(' ', world.LogLines.Where(line => line.StartsWith(Mark)).Select(line => line[Mark.Length..]));

    protected override void OnCreate() => Record("create");

    protected override void OnEnable() => Record("enable");

    protected override void OnStart() => Record("start");

    /// <summary>
    /// The throw comes before Record is called, so a failing update leaves no line.
    /// </summary>
    protected override void OnUpdate() =>
        Record(FailsOnUpdate ? throw new InvalidOperationException("broken hook") : "update");

    protected override void OnDisable() => Record("disable");

    protected override void OnDestroy() => Record("destroy");

    private void Record(string hook) => Log.Info($"{Mark}{hook}:{Node.Name}");
}
