namespace Tarnwik.Game.Tables;

/// <summary>A table could not be loaded. The message names the place and is fit to show.</summary>
public sealed class TableLoadException(string message) : Exception(message);
