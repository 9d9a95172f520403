namespace Tarnwik.Engine.Drawing;

/// <summary>The view that the host shows, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Vector2 Size => World.Get<State>().Size;

    public static void Resize(int width, int height) => World.Get<State>().Size = new Vector2(width, height);

    private sealed class State
    {
        public Vector2 Size { get; set; } = new(DefaultWidth, DefaultHeight);
    }
}
