namespace Tarnwik.Engine.Dialogue;

/// <summary>One line of a conversation.</summary>
/// <param name="Id">Its place in the conversation, from 0.</param>
/// <param name="Links">The ids of the entries that may follow; none at the end.</param>
/// <param name="Sequence">The commands that run while it is shown.</param>
public sealed record DialogueEntry(
    int Id,
    string ActorId,
    DialogueFields Fields,
    IReadOnlyList<int> Links,
    IReadOnlyList<SequenceStep> Sequence
);
