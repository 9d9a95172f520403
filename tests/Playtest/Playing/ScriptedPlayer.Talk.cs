using Tarnwik.Game.Story.Conversation;

namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    public const string ContinueTalk = "ui_conversation/ButtonContinue";
    public const string FirstReply = "ui_conversation/Reply1";

    private const string SkipButton = "ui_conversation/ButtonSkip";
    private const double LongestTalkSeconds = 120;

    /// <summary>Asks for a conversation as a stage or the guide would, and waits for its first line.</summary>
    public ScriptedPlayer StartTalk(int id, bool dimmed = false, Action? onEnd = null)
    {
        UIConversationCtrl.instance.InitConverstion(id, new ConversationRequest(onEnd, ShowBG: dimmed));
        return WaitFor(ContinueTalk);
    }

    /// <summary>Taps through talk until there is none, or until the condition holds.</summary>
    /// <param name="reply">The button to take at every question, from 1.</param>
    public ScriptedPlayer TalkThrough(int reply = 1, Func<bool>? until = null)
    {
        var giveUpAt = Clock.RealTime + LongestTalkSeconds;
        while (UIConversationCtrl.IsPlaying && until?.Invoke() != true)
        {
            if (Clock.RealTime > giveUpAt)
            {
                throw new PlaytestException($"The talk never ends. On the screen: {string.Join(" | ", Texts())}");
            }

            if (Sees(FirstReply))
            {
                Tap($"ui_conversation/Reply{reply}");
            }
            else if (CanTap(ContinueTalk))
            {
                Tap(ContinueTalk);
            }

            Host.Frames(2);
        }

        return this;
    }

    public ScriptedPlayer SkipTalk() => Tap(SkipButton);
}
