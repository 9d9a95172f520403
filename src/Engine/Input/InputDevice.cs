namespace Tarnwik.Engine.Input;

/// <summary>
/// Where a host reports the mouse and the keys. Reports take effect at the start of the next frame. Positions are
/// pixels from the view's bottom left corner.
/// </summary>
public sealed class InputDevice
{
    private KeyboardFrame comingKeys = new();
    private float comingWheel;

    public InputDevice() => World.AddStep(FramePhase.Input, Advance);

    internal Finger Finger { get; } = new();
    internal KeyboardFrame Keys { get; private set; } = new();
    internal float Wheel { get; private set; }

    public void PointerMoved(Vector2 position) => Finger.Enqueue(Finger.Action.Move, position);

    public void PointerPressed(Vector2 position) => Finger.Enqueue(Finger.Action.Press, position);

    public void PointerReleased(Vector2 position) => Finger.Enqueue(Finger.Action.Release, position);

    /// <param name="notches">Positive when turned away from the user.</param>
    public void WheelTurned(float notches) => comingWheel += notches;

    public void KeyPressed(Key key) => comingKeys.Pressed.Add(key);

    public void TextTyped(char character) => comingKeys.Typed.Add(character);

    private void Advance()
    {
        Finger.Advance();
        (Wheel, comingWheel) = (comingWheel, 0);
        (Keys, comingKeys) = (comingKeys, Keys);
        comingKeys.Clear();
    }

    /// <summary>What the keyboard did within one frame.</summary>
    internal sealed class KeyboardFrame
    {
        public List<Key> Pressed { get; } = [];
        public List<char> Typed { get; } = [];

        public void Clear()
        {
            Pressed.Clear();
            Typed.Clear();
        }
    }
}
