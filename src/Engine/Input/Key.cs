namespace Tarnwik.Engine.Input;

/// <summary>The keys that the game reacts to. What is typed arrives as text.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Up,
    Down,
    Home,
    End,
    Space,
    Tab,
    F12,
    X,
}
