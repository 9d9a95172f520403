namespace Tarnwik.Game.Story.Conversation.Commands;

/// <summary>"TransitionInsert(kind, seconds, pivot)": a transition of the back image.</summary>
public class SequencerCommandTransitionInsert : TransitionCommand
{
    protected override void Begin(UIConversationPanel panel, Action completion) =>
        panel.TransitionInsertPic(
            GetParameter(0),
            GetParameterAsFloat(1),
            GetParameterAsVector(2, PictureFrame.Middle),
            completion
        );
}
