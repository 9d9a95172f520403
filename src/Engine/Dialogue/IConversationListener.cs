namespace Tarnwik.Engine.Dialogue;

/// <summary>A component on the node of a conversation's actor or conversant.</summary>
public interface IConversationListener
{
    void OnConversationStart();

    /// <summary>Also called when the conversation is stopped. Another may be started from here.</summary>
    void OnConversationEnd();
}
