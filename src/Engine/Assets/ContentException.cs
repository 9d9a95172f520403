namespace Tarnwik.Engine.Assets;

/// <summary>A content file is broken. The message gives the file, the line where it is known, and the reason.</summary>
public sealed class ContentException(string file, int line, string reason)
    : Exception(line > 0 ? $"{file}:{line}: {reason}" : $"{file}: {reason}");
