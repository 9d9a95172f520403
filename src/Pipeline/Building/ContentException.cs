namespace Tarnwik.Pipeline.Building;

/// <summary>A mistake in an authored file.</summary>
public sealed class ContentException(string file, int line, string reason) : Exception(reason)
{
    /// <summary>The mistake in the form that build tools and editors link to its line.</summary>
    public string Report => $"{file}({line}): error CONTENT: {Message}";
}
