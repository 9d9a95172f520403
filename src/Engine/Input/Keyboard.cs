/*
 * Answers from the key frame that InputDevice last swapped in.
 */
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    /// <summary>
    /// Views a list that is later cleared and reused, so copy what must outlast the frame.
    /// </summary>
    public static ReadOnlySpan<char> Typed => CollectionsMarshal.AsSpan(Device.Keys.Typed);

    private static InputDevice Device => World.Get<InputDevice>();

    public static bool WasPressed(Key key) => Device.Keys.Pressed.Contains(key);
}
