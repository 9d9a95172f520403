namespace Tarnwik.Game.Story.Conversation.Commands;

/// <summary>"TransitionInteaction(x, y, animation, fast)": shows the finger. Fast is on when it is given as 0.</summary>
public class SequencerCommandTransitionInteaction : TransitionCommand
{
    protected override void Begin(UIConversationPanel panel, Action completion)
    {
        var fingerPos =
            Parameters.Count >= 2 ? new Vector2(GetParameterAsFloat(0), GetParameterAsFloat(1)) : Vector2.Zero;
        var ani = GetParameter(2);
        var isFast = Parameters.Count >= 4 && GetParameterAsInt(3) == 0;
        ChapterDebug.Instance.Log($"fingerPos:{fingerPos}, ani:{ani},staytime:0,isFast:{isFast}");
        panel.TransitionInteraction(fingerPos, ani, isFast, completion);
    }
}
