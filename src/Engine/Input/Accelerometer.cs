namespace Tarnwik.Engine.Input;

/// <summary>A desktop cannot be shaken, so F12 stands for one hard shake that lasts one frame.</summary>
public static class Accelerometer
{
    private static readonly Vector3 AtRest = new(0, -1, 0);
    private static readonly Vector3 Shaken = new(4, -1, 0);

    /// <summary>In units of gravity.</summary>
    public static Vector3 Acceleration => Keyboard.WasPressed(Key.F12) ? Shaken : AtRest;
}
