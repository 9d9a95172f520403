/*
 * The constructor starts a village, writes all the lines into one dialogue file, puts in table
 * rows that point to it and only then subscribes the diary. A test starts a conversation with Ask,
 * moves through it with Next and compares the order of the diary's entries.
 */
using Tarnwik.Game.Story.Conversation;

namespace Tarnwik.Game.Tests.Story;

/// <summary>A village whose conversations 1, 2, … are the given lines, and a diary of the notices that they raise.</summary>
public sealed class TestTalk : IDisposable
{
    public TestTalk(params string[] conversations)
    {
        // Titles count from 1 to match Row, so the first argument becomes talk1 and is asked for
        // with id 1.
        var titled = conversations.Select(
            (lines, index) => $"""<Conversation title="talk{index + 1}" actor="ylva">{lines}</Conversation>"""
        );
        Game = ScriptedPlayer.InVillage();
        Game.Host.WriteContent(
            "dialogue/test.xml",
            $"""<Dialogue><Include database="cast" />{string.Concat(titled)}</Dialogue>"""
        );
        TestTables.Use(Enumerable.Range(1, conversations.Length).Select(Row));
        GameEvent.OnStartConversation += id => Diary.Add($"start {id}");
        GameEvent.OnEndConversation += id => Diary.Add($"end {id}");
        GameEvent.OnCancleConversation += id => Diary.Add($"cancel {id}");
    }

    public ScriptedPlayer Game { get; }

    public List<string> Diary { get; } = [];

    public UIConversationPanel Panel => UIConversationCtrl.instance.ui_conversation!.uIConversationPanel!;

    /// <summary>
    /// UnResponse names talk2 in each row, and that title exists only when at least two
    /// conversations are given.
    /// </summary>
    public static FucConversationTable Row(int id) =>
        new()
        {
            id = id,
            database = "test",
            dialogue = $"talk{id}",
            UnResponse = "talk2",
            awardsData = "[0,5]",
            skip = 1,
        };

    public ScriptedPlayer Ask(int id, Action? then = null)
    {
        // The callback is noted before the extra action runs, so whatever that action causes
        // stands after it in the diary.
        GameEvent.InvokeConversation!(id, false, false, () =>
        {
            Diary.Add($"callback {id}");
            then?.Invoke();
        });
        return Game.Wait(0.6);
    }

    public ScriptedPlayer Next() => Game.Tap(ScriptedPlayer.ContinueTalk).Wait(0.3);

    public void Dispose() => Game.Dispose();
}
