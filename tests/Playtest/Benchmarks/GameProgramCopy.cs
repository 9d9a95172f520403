using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnwik.Desktop;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// A copy of this program's folder in which the game's assemblies are the ones of the game's own program, compiled
/// ahead to machine code, and the runtime is set as the game's own program sets it; so a round run from it runs the
/// game's code as a player's does, and only the test code is compiled as it runs.
/// </summary>
public static class GameProgramCopy
{
    /// <summary>
    /// Room for the longest command: the still screens' six minutes, with the village's start and the way to the fight.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    private static readonly Lazy<string> Folder = new(Make);

    /// <summary>Runs this program's command from the copy, in a process of its own, and reads the result that it prints.</summary>
    public static TResult Run<TResult>(string command, params string[] arguments)
    {
        var program = Path.Combine(Folder.Value, Path.GetFileName(typeof(GameProgramCopy).Assembly.Location));
        var start = new ProcessStartInfo("dotnet", [program, command, .. arguments]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new PlaytestException($"The command {command} did not end within {Patience}.");
        }

        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<TResult>(printed.Result)!
            : throw new PlaytestException($"The command {command} failed: {printed.Result}");
    }

    /// <summary>
    /// A program's settings for the runtime with the collector's and the compiler's set as the game's own program has
    /// them, so that its young objects, large objects and collections are the game's.
    /// </summary>
    public static string WithGameRuntime(string settings)
    {
        var game = File.ReadAllText(Path.Combine(Launched.GameFolder, RuntimeSettingsOf(typeof(GameWindow))));
        var (own, games) = (JsonNode.Parse(settings)!, JsonNode.Parse(game)!);
        own["runtimeOptions"]!["configProperties"] = games["runtimeOptions"]!["configProperties"]!.DeepClone();
        return own.ToJsonString();
    }

    private static string Make()
    {
        var folder = new DirectoryInfo(Path.Combine(Folders.Project, "artifacts", "bin", "GameProgramCopy"));
        if (folder.Exists)
        {
            folder.Delete(recursive: true);
        }

        CopyFiles(AppContext.BaseDirectory, folder.FullName, "*");
        CopyFiles(Launched.GameFolder, folder.FullName, "*.dll");
        var settings = Path.Combine(folder.FullName, RuntimeSettingsOf(typeof(GameProgramCopy)));
        File.WriteAllText(settings, WithGameRuntime(File.ReadAllText(settings)));
        return folder.FullName;
    }

    /// <summary>The file of a program's settings for the runtime, beside its assembly.</summary>
    private static string RuntimeSettingsOf(Type inProgram) =>
        Path.ChangeExtension(Path.GetFileName(inProgram.Assembly.Location), ".runtimeconfig.json");

    private static void CopyFiles(string from, string to, string pattern)
    {
        foreach (var file in Directory.EnumerateFiles(from, pattern, SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
