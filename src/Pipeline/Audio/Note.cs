namespace Tarnwik.Pipeline.Audio;

/// <summary>One note. Times are in seconds; pitches in semitones, with middle C at 60.</summary>
/// <param name="EndPitch">Where the pitch has glided to when the note is let go.</param>
internal readonly record struct Note(float Start, float Length, float Pitch, float EndPitch)
{
    private const float ConcertA = 69;
    private const float ConcertHertz = 440;

    public float HertzAt(float time) =>
        ConcertHertz * float.Exp2((float.Lerp(Pitch, EndPitch, MathF.Min(1, time / Length)) - ConcertA) / 12);
}
