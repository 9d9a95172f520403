namespace Tarnwik.Playtest.Playing;

/// <summary>The scripted player could not do what a person in its place was asked to.</summary>
public sealed class PlaytestException(string message) : Exception(message);
