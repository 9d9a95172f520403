namespace Tarnwik.Engine.Dialogue;

/// <summary>Runs one conversation at a time, from the databases that it has been given, on its dialogue interface.</summary>
public sealed class DialogueManager
{
    public const int DefaultStart = -1;

    private readonly List<DialogueDatabase> databases = [];
    private IConversationListener[] listeners = [];

    public static DialogueManager Current => World.Get<DialogueManager>();

    /// <summary>The field that holds the words; empty for the default text.</summary>
    public string Language { get; set; } = "";

    public DialogueUI? DialogueUI { get; set; }

    /// <summary>Runs when a response menu's time is up. Without one, the conversation stops.</summary>
    public Action? CustomResponseTimeoutHandler { get; set; }

    public RunningConversation? Conversation { get; private set; }

    public bool IsConversationActive => Conversation is not null;

    /// <summary>Where the running conversation stands, or where the last one ended.</summary>
    public ConversationState? CurrentState { get; internal set; }

    public void AddDatabase(DialogueDatabase? database)
    {
        if (database is not null)
        {
            databases.Add(database);
        }
    }

    public void RemoveAllDatabases() => databases.Clear();

    public DialogueActor? FindActor(string id) =>
        databases.Select(database => database.Actors.GetValueOrDefault(id)).FirstOrDefault(actor => actor is not null);

    /// <summary>Stops any that is running. Nothing starts without such a title and entry, or without an interface.</summary>
    public void StartConversation(string title, Node actor, Node? conversant = null, int entryId = DefaultStart)
    {
        StopConversation();
        var entries = databases.Find(database => database.Conversations.ContainsKey(title))?.Conversations[title] ?? [];
        if (entries.ElementAtOrDefault(entryId == DefaultStart ? 0 : entryId) is not { } first || !DialogueUI.Exists())
        {
            return;
        }

        var conversation = Conversation = new RunningConversation(this, DialogueUI, entries, actor);
        listeners =
        [
            .. actor.GetComponents<IConversationListener>(),
            .. conversant?.GetComponents<IConversationListener>() ?? [],
        ];
        Array.ForEach(listeners, listener => Guard.Run(listener.OnConversationStart));
        conversation.GoTo(first);
    }

    public void StopConversation()
    {
        if (Conversation is not { } conversation)
        {
            return;
        }

        Conversation = null;
        conversation.Close();
        Array.ForEach(listeners, listener => Guard.Run(listener.OnConversationEnd));
    }
}
