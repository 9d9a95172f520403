namespace Tarnwik.Engine.Dialogue;

/// <summary>A line as it is shown, in the chosen language.</summary>
public sealed record Subtitle(DialogueEntry Entry, string SpeakerName, bool IsPlayer, string Text);

/// <summary>A way on from a line.</summary>
public sealed record Response(DialogueEntry? Destination, string Text);

/// <summary>A line and what may follow it. The player is asked only if nobody else has something to say.</summary>
public sealed record ConversationState(
    Subtitle Subtitle,
    IReadOnlyList<Response> PlayerResponses,
    IReadOnlyList<Response> NpcResponses
)
{
    public bool AsksPlayer => PlayerResponses.Count > 0 && NpcResponses.Count == 0;
}
