using System.Globalization;

namespace Tarnwik.Engine.Dialogue;

/// <summary>
/// What a sequence runs for the command X is the class SequencerCommandX. It does its set-up when it is created, and
/// lives until it calls <see cref="Stop"/> or its sequence stops.
/// </summary>
public abstract class SequencerCommand : Component
{
    public bool IsPlaying => this.Exists();

    [NotAuthored]
    public IReadOnlyList<string> Parameters { get; internal set; } = [];

    public void Stop() => Node.DestroyNow();

    protected string GetParameter(int index) => Parameters.ElementAtOrDefault(index) ?? "";

    protected float GetParameterAsFloat(int index) =>
        float.TryParse(GetParameter(index), CultureInfo.InvariantCulture, out var number) ? number : 0;

    protected int GetParameterAsInt(int index) => int.TryParse(GetParameter(index), out var number) ? number : 0;

    /// <summary>Reads "x y".</summary>
    protected Vector2 GetParameterAsVector(int index, Vector2 otherwise)
    {
        try
        {
            return Numbers.ParseVector2(GetParameter(index));
        }
        catch (FormatException)
        {
            return otherwise;
        }
    }
}
