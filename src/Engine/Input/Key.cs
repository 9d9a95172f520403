namespace Tarnwik.Engine.Input;

/// <summary>The keys that the game reacts to. Letters and digits arrive as typed text.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Space,
    Tab,
    F12,
}
