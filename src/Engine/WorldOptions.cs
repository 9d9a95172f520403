namespace Tarnwik.Engine;

/// <summary>What a host gives the world that it runs.</summary>
public sealed record WorldOptions
{
    /// <summary>Holds the save, the preferences and the log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Folders of built content. A file in a later folder hides one of the same address in an earlier.</summary>
    public required IReadOnlyList<string> ContentFolders { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;
}
