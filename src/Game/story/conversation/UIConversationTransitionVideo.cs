namespace Tarnwik.Game.Story.Conversation;

/// <summary>The panel for a video between two lines. The game has no videos, and never opens it.</summary>
public class UIConversationTransitionVideo : UIBase
{
    public void PlayVideo(string path, Action? onFadeOutStart, Action? callback) { }
}
