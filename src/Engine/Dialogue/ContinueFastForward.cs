namespace Tarnwik.Engine.Dialogue;

/// <summary>Beside a continue button: a press first finishes the typing, and only the next one goes on.</summary>
public sealed class ContinueFastForward : Component
{
    public Typewriter? Typewriter { get; set; }

    public void OnFastForward()
    {
        if (Typewriter is { IsPlaying: true })
        {
            Typewriter.Finish();
        }
        else if (GetInParents<SubtitlePanel>() is { IsWriting: false } panel)
        {
            panel.OnContinue();
        }
    }
}
