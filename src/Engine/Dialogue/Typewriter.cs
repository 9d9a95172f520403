/*
 * Reveals a label by working out its visible character count on each update from the real time
 * since Play, and calls Finish once that reaches the label's length.
 */
using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Shows the label on its node letter by letter, in real time.</summary>
public sealed class Typewriter : Component
{
    private double startedAt;

    public float CharactersPerSecond { get; set; } = 50;

    public Signal OnBegin { get; } = new();

    public Signal OnEnd { get; } = new();

    public bool IsPlaying { get; private set; }

    private Label? Label => GetComponent<Label>();

    public void Play()
    {
        (IsPlaying, startedAt) = (true, Clock.RealTime);
        Label?.VisibleCharacters = 0;
        OnBegin.Invoke();
    }

    /// <summary>Shows the rest at once.</summary>
    public void Finish()
    {
        if (IsPlaying)
        {
            // Cleared before OnEnd is raised, so a listener that calls Finish again changes
            // nothing.
            IsPlaying = false;
            Label?.VisibleCharacters = int.MaxValue;
            OnEnd.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Label is not { } label)
        {
            return;
        }

        // Measured from the start, so dropped fractions never add up: 0.33 seconds at 50 per
        // second shows 16.
        label.VisibleCharacters = (int)((Clock.RealTime - startedAt) * CharactersPerSecond);
        if (label.VisibleCharacters >= label.CharacterCount)
        {
            Finish();
        }
    }
}
