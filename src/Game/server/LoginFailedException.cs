namespace Tarnwik.Game.Server;

/// <summary>The game cannot go on from this save with these tables.</summary>
public class LoginFailedException(string message) : Exception(message);
