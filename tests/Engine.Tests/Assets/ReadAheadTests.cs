/*
 * Checks that an asset read ahead on another thread is read once and then handed to the ordinary
 * load, and that a failure stays quiet until that load. The nested Note is a probe asset that
 * counts its reads and remembers the thread that made it. The count is static and shared by the
 * tests, so it is reset before each one.
 */
namespace Tarnwik.Engine.Tests.Assets;

public sealed class ReadAheadTests : IDisposable
{
    private readonly TestWorld world = new(
        content: [("notes/greeting.note", "hello"), ("notes/broken.note", Note.Broken)]
    );

    /// <summary>
    /// xUnit runs the tests of one class in turn and constructs the class for each, so this reset
    /// cannot disturb a test in progress.
    /// </summary>
    public ReadAheadTests() => Note.Reads = 0;

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_asset_read_ahead_is_read_once_on_another_thread_and_is_what_a_plain_load_gives()
    {
        Content.ReadAhead<Note>("greeting");
        Content.ReadAhead<Note>("greeting");
        // A read not yet begun when the load waits for it may be run by the waiting thread itself.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref Note.Reads) == 1, TimeSpan.FromSeconds(10)));
        var note = Content.Require<Note>("greeting");

        Assert.Equal("hello", note.Text);
        Assert.NotEqual(Environment.CurrentManagedThreadId, note.ReadOnThread);
        Assert.Equal(1, Note.Reads);
        Assert.Same(note, Content.Require<Note>("greeting"));
    }

    [Theory]
    [InlineData("broken", "notes/broken.note: the note is broken")]
    [InlineData("absent", "notes/absent.note: no such file")]
    public void A_failed_read_ahead_says_nothing_until_the_load_which_logs_it_as_a_plain_load_does(
        string address,
        string error
    )
    {
        Content.ReadAhead<Note>(address);
        // Gives the background read time to fail, so that a message logged too early would be
        // there to find.
        Thread.Sleep(50);
        Assert.DoesNotContain(world.LogLines, line => line.Contains(address, StringComparison.Ordinal));

        world.ExpectError(error);
        Assert.Null(Content.LoadNow<Note>(address));
        Assert.True(world.HasLogged(error));
    }

    [Fact]
    public void An_asset_loaded_before_its_read_ahead_is_not_read_again()
    {
        var note = Content.Require<Note>("greeting");
        Content.ReadAhead<Note>("greeting");

        Assert.Same(note, Content.Require<Note>("greeting"));
        Assert.Equal(1, Note.Reads);
    }

    private sealed class Note : IAsset<Note>, IReadAnywhere
    {
        public const string Broken = "?";

        private Note(string text) => Text = text;

        public static int Reads;

        public static string Folder => "notes";

        public static string Extension => ".note";

        public string Text { get; }

        /// <summary>
        /// Set while Read constructs the note, so it holds the thread that did the reading and not
        /// the one that asked for the asset.
        /// </summary>
        public int ReadOnThread { get; } = Environment.CurrentManagedThreadId;

        public static Note Read(ContentFile file)
        {
            // Counted atomically since reads may run on several threads, and before the file is
            // opened, so a failed read counts too. A count of 1 means only that the read has
            // begun.
            Interlocked.Increment(ref Reads);
            var text = File.ReadAllText(file.FullPath);
            return text == Broken ? throw new ContentException(file.Name, 0, "the note is broken") : new Note(text);
        }
    }
}
