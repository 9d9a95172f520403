/*
 * Polls Raylib and turns what it finds into calls on the world's InputDevice: pointer first, then
 * keys, then typed text. Only the last pointer position is kept between polls, so movement is
 * reported just when it changes.
 */
using Raylib_cs;
using Tarnwik.Engine.Input;

namespace Tarnwik.Desktop;

/// <summary>Hands the window's mouse and keyboard to the engine, once a frame.</summary>
internal sealed class InputPump(GameWindow window)
{
    /// <summary>
    /// Pairs the enums by member name, so a Key without a KeyboardKey of the same name throws
    /// during static initialisation.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enum.GetValues<Key>().ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString()))
    )
    {
        [KeyboardKey.KpEnter] = Key.Enter,
    };

    private Vector2 lastPosition;

    public void Poll()
    {
        BriefClick.Arm();
        Raylib.PollInputEvents();
        var input = World.Get<InputDevice>();
        PassPointer(input);
        PassKeys(input);
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
        {
            // A code point above U+FFFF takes two calls, one per surrogate: U+1F600 gives D83D,
            // then DE00.
            foreach (char unit in char.ConvertFromUtf32(codePoint))
            {
                input.TextTyped(unit);
            }
        }
    }

    private void PassPointer(InputDevice input)
    {
        var position = window.PointerPosition;
        if (position != lastPosition)
        {
            input.PointerMoved(lastPosition = position);
        }

        bool isInView = new Rect(0, 0, window.View.Width, window.View.Height).Contains(position);
        bool wasBrief = BriefClick.Happened();
        if (isInView && (wasBrief || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            input.PointerPressed(position);
        }

        // Unlike the press, the release needs no position in the view, so a drag that ends outside
        // it still ends. A brief click passes both in one poll, press first.
        if (wasBrief || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerReleased(position);
        }

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            input.WheelTurned(notches);
        }
    }

    private static void PassKeys(InputDevice input)
    {
        // The queue, unlike the key states, also holds keys that went down and up between two frames.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (Keys.TryGetValue(pressed, out var key))
            {
                input.KeyPressed(key);
            }
        }

        // Of the keys held down, only Backspace repeats as a key press.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.KeyPressed(Key.Backspace);
        }
    }
}
