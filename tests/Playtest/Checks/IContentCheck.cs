namespace Tarnwik.Playtest.Checks;

/// <summary>One pass of "./dev check". Every class that implements this is found and run.</summary>
public interface IContentCheck
{
    /// <summary>One line for each fault, saying where it is.</summary>
    IEnumerable<string> FindFaults();
}
