namespace Tarnwik.Game.Story.Conversation;

/// <summary>One choice of the player in a conversation.</summary>
public class conversation_choose_record
{
    /// <summary>Its place among the conversation's choices.</summary>
    public int index = -1;
    public bool is_first_choose;
    public bool is_award_choose;

    /// <summary>The response's place in its menu.</summary>
    public int choose_index = -1;
}
