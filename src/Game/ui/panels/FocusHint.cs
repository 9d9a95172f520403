namespace Tarnwik.Game.UI.Panels;

/// <summary>Points at a control of a panel when it is the first element of the panel's data.</summary>
/// <param name="Kind"><see cref="Reveal"/>, <see cref="Replay"/> or 0 for no hint.</param>
/// <param name="Target">The name of the node whose tween animation plays.</param>
public readonly record struct FocusHint(int Kind, string? Target)
{
    /// <summary>The node is shown for as long as its animation plays.</summary>
    public const int Reveal = 1;

    public const int Replay = 2;
}
