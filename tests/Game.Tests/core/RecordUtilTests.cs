/*
 * Checks that string records outlive a restart of the game. The constructor saves "name" as "old"
 * and restarts the world, so a test begins with a value that was loaded and not merely set. It
 * then changes records, usually goes through SaveAndRestart again, and compares what is read back.
 */
using Tarnwik.Game.Core.Utilities;

namespace Tarnwik.Game.Tests.Core;

public sealed class RecordUtilTests : IDisposable
{
    private readonly TestWorld world = new();

    public RecordUtilTests()
    {
        RecordUtil.Set("name", "old");
        SaveAndRestart();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Reading_does_not_undo_an_unsaved_change()
    {
        RecordUtil.Set("name", "new");
        Assert.Equal("new", RecordUtil.Get("name"));

        SaveAndRestart();

        Assert.Equal("new", RecordUtil.Get("name"));
    }

    [Fact]
    public void The_later_of_a_delete_and_a_set_is_what_is_saved()
    {
        RecordUtil.Set("other", "kept");
        RecordUtil.Delete("other");
        RecordUtil.Set("other", "again");
        RecordUtil.Set("name", "new");
        RecordUtil.Delete("name");

        SaveAndRestart();

        Assert.Equal(("again", "none"), (RecordUtil.Get("other"), RecordUtil.Get("name", "none")));
    }

    [Fact]
    public void A_key_cannot_reach_outside_the_folder()
    {
        world.ExpectError("not a plain file name");
        // From a records folder directly inside the data folder, "../outside" leads to this file,
        // so the final read would show an overwrite as well as a delete.
        var outside = Path.Combine(world.DataFolder, "outside.record");
        File.WriteAllText(outside, "untouched");

        RecordUtil.Set("../outside", "overwritten");
        RecordUtil.Save();
        RecordUtil.Delete("../outside");
        RecordUtil.Save();

        Assert.Equal("untouched", File.ReadAllText(outside));
    }

    private void SaveAndRestart()
    {
        RecordUtil.Save();
        world.Restart();
    }
}
