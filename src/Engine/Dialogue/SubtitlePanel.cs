using System.Collections;
using Tarnwik.Engine.Animation;
using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Shows a line with its speaker's name, and lets the player go on.</summary>
public class SubtitlePanel : Component
{
    private Routine? waitingText;

    /// <summary>It is typed out if it has a <see cref="Dialogue.Typewriter"/> beside it.</summary>
    public Label? SubtitleText { get; set; }

    public Label? PortraitName { get; set; }

    public Image? PortraitImage { get; set; }

    public Button? ContinueButton { get; set; }

    public TweenAnimation? OpenAnimation { get; set; }

    /// <summary>The first line is held back until <see cref="OpenAnimation"/> has played.</summary>
    public bool WaitForOpen { get; set; }

    /// <summary>Raised with a label whose text the panel has changed.</summary>
    public Signal<Label> OnTextChanged { get; } = new();

    public Subtitle? CurrentSubtitle { get; private set; }

    public bool IsOpen => CurrentSubtitle is not null && OpenAnimation is not { IsPlaying: true };

    /// <summary>The line is not yet all there to be read.</summary>
    public bool IsWriting => waitingText is { IsRunning: true } || Typewriter is { IsPlaying: true };

    protected ContinueFastForward? FastForward => ContinueButton?.GetComponent<ContinueFastForward>();

    private Typewriter? Typewriter => SubtitleText?.GetComponent<Typewriter>();

    /// <summary>The frame in which the line last changed.</summary>
    private long ContentFrame { get; set; } = -1;

    public virtual void Open()
    {
        Node.SetActive(true);
        if (CurrentSubtitle is null)
        {
            OpenAnimation?.Restart();
        }
    }

    public virtual void Close()
    {
        ClearText();
        CurrentSubtitle = null;
        Node.SetActive(false);
        OnHidden();
    }

    public virtual void OnHidden() { }

    public virtual void ClearText()
    {
        waitingText?.Stop();
        Typewriter?.Finish();
        SubtitleText?.Text = "";
    }

    public virtual void SetContent(Subtitle? subtitle)
    {
        if (subtitle is null)
        {
            return;
        }

        (CurrentSubtitle, ContentFrame) = (subtitle, Clock.FrameCount);
        if (!subtitle.IsPlayer && PortraitName is { } name && name.Text != subtitle.SpeakerName)
        {
            SetSpeakerName(subtitle.SpeakerName);
            OnTextChanged.Invoke(name);
        }

        waitingText?.Stop();
        waitingText = StartRoutine(WriteOnceOpen(subtitle.Text));
    }

    /// <summary>A line that came in this very frame has not been seen, and stays.</summary>
    public void OnContinue()
    {
        if (ContentFrame != Clock.FrameCount)
        {
            DialogueManager.Current.Conversation?.Continue();
        }
    }

    protected virtual void SetSpeakerName(string name) => PortraitName?.Text = name;

    protected override void OnCreate() =>
        ContinueButton?.OnClick.Add(FastForward is { } fastForward ? fastForward.OnFastForward : OnContinue);

    private IEnumerator WriteOnceOpen(string text)
    {
        while (WaitForOpen && !IsOpen)
        {
            yield return null;
        }

        SubtitleText?.Text = text;
        Typewriter?.Play();
    }
}
