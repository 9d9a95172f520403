namespace Tarnwik.Game.Story.Conversation;

/// <summary>How a conversation was asked for. The mask flags and callbacks are carried, but no mask is drawn.</summary>
/// <param name="OnEnd">Runs once, when the screen closes.</param>
/// <param name="ShowBG">The screen dims what lies behind it.</param>
public sealed record ConversationRequest(
    Action? OnEnd = null,
    bool ShowMask = true,
    bool ShowHideMask = true,
    Action? OnShowMask = null,
    Action? OnHideMask = null,
    bool ShowBG = false
);
