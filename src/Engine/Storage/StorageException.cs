namespace Tarnwik.Engine.Storage;

/// <summary>A file of the data folder can't be used. The message names it and is fit for the player to read.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Whether an exception is the file system's way of saying no.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
