namespace Tarnwik.Engine.Dialogue;

/// <summary>Actors by id, and conversations by title. It never changes. docs/story.md describes its file.</summary>
public sealed record DialogueDatabase(
    IReadOnlyDictionary<string, DialogueActor> Actors,
    IReadOnlyDictionary<string, IReadOnlyList<DialogueEntry>> Conversations
) : IAsset<DialogueDatabase>
{
    public static string Folder => "dialogue";

    public static string Extension => ".xml";

    public static DialogueDatabase Read(ContentFile file) => new DialogueReader().Read(file);
}
