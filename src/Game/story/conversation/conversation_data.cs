namespace Tarnwik.Game.Story.Conversation;

/// <summary>How far the player has come in a conversation.</summary>
public class conversation_info
{
    public int Id;
    public int progress = -1;
    public bool is_finish;
}

/// <summary>The conversations that the player has begun.</summary>
public class conversation_data
{
    public List<conversation_info> funcConversationIds = [];

    public bool IsTakeConversation(int id) => funcConversationIds.Exists(info => info.Id == id && info.is_finish);

    public conversation_info? GetFuncConversation(int id) => funcConversationIds.Find(info => info.Id == id);
}
