namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How busy the machine is, printed beside the figures that it moves.</summary>
public static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>The number of processes that wanted a core, over the last minute; none where the system does not say.</summary>
    public static double? Now() =>
        File.Exists(LoadFile) && double.TryParse(File.ReadAllText(LoadFile).Split(' ')[0], out var load) ? load : null;
}
