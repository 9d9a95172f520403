namespace Tarnwik.Playtest.Shots;

/// <summary>
/// Pictures for "./dev shots": one play-through that stops here and there to take one. Every class that implements
/// this is found and run.
/// </summary>
public interface IShot
{
    /// <summary>The pictures that it takes, so that one can be asked for without playing all the others.</summary>
    IEnumerable<string> Names { get; }

    void Play(Studio studio);
}
