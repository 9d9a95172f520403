namespace Tarnwik.Engine.Drawing;

/// <summary>The sorting layers, from back to front, as the settings file of this name lists them.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    public string[] Names { get; set; } = [Default];

    public static string Front => Known[^1];

    private static string[] Known => World.Get<Loaded>().Layers.Names;

    /// <summary>A layer's place from the back; an unknown name counts as the default layer.</summary>
    public static int IndexOf(string name) =>
        Array.IndexOf(Known, name) is >= 0 and var index ? index : Array.IndexOf(Known, Default);

    /// <summary>The name itself, or the default layer for none.</summary>
    /// <exception cref="ArgumentException">There is no such layer.</exception>
    public static string Checked(string? name) =>
        string.IsNullOrEmpty(name) ? Default
        : Known.Contains(name) ? name
        : throw new ArgumentException($"there is no sorting layer '{name}' (only {string.Join(", ", Known)})");

    private sealed class Loaded
    {
        public SortingLayers Layers { get; } = Content.LoadSettings<SortingLayers>() ?? new();
    }
}
