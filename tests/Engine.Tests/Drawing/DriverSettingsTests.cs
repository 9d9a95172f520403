/*
 * Checks which driver settings are chosen beside the player's own, and that setting one reaches
 * the C library's environment. The first test passes ChosenFor a lookup over a dictionary, so the
 * process environment plays no part; the second writes with SetNative and reads back through
 * getenv.
 */
using System.Runtime.InteropServices;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class DriverSettingsTests
{
    /// <summary>What the player set, as "NAME=value" separated by spaces, and what is to be set, the same way.</summary>
    [Theory]
    [InlineData("", "mesa_glthread=true MESA_DEBUG=silent")]
    [InlineData("mesa_glthread=false", "")]
    [InlineData("mesa_glthread=true", "")]
    [InlineData("mesa_glthread=", "")]
    [InlineData("MESA_DEBUG=flush", "mesa_glthread=true")]
    [InlineData("MESA_DEBUG=flush mesa_glthread=false", "")]
    public void The_driver_queues_its_calls_unless_the_player_has_chosen_otherwise(string players, string chosen)
    {
        var set = Pairs(players).ToDictionary(pair => pair.Name, pair => pair.Value);
        var expected = Pairs(chosen).ToList();

        // An unset name gives null but "mesa_glthread=" gives an empty string, which counts as the
        // player's choice. With that name set, nothing is chosen, not even MESA_DEBUG.
        var actual = DriverSettings.ChosenFor(name => set.GetValueOrDefault(name));

        Assert.Equal(expected, actual);
    }

    /// <summary>The driver reads the C library's environment, which the runtime's own copy does not reach.</summary>
    [Fact]
    public void A_variable_is_set_where_the_driver_reads_it_and_one_there_already_is_kept()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A fresh name for each run, as the variable stays in the process afterwards.
        var name = $"TARNWIK_DRIVER_SETTING_{Guid.NewGuid():N}";
        Assert.True(DriverSettings.SetNative(name, "first"));
        Assert.Equal("first", NativeValue(name));

        // Keeping the earlier value still counts as success.
        Assert.True(DriverSettings.SetNative(name, "second"));
        Assert.Equal("first", NativeValue(name));
    }

    private static IEnumerable<(string Name, string Value)> Pairs(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .Select(parts => (parts[0], parts[1]));

    private static string? NativeValue(string name) => Marshal.PtrToStringUTF8(GetEnvironment(name));

    /// <summary>
    /// Returns a raw pointer because the C library owns the text; a string return type would have
    /// the marshaller free it.
    /// </summary>
    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetEnvironment(string name);
}
