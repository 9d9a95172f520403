namespace Tarnwik.Game.Story.Conversation;

/// <summary>The canvas that back images are drawn for, and how they fit a screen that is taller.</summary>
public static class PictureFrame
{
    public const float Width = 1170;
    public const float Height = 2532;

    public static readonly Vector2 Middle = new(0.5f);

    /// <summary>On fewer pixels than this, scaling the drawn height by the screen's width would distort a picture badly.</summary>
    private const int NarrowestScaledScreen = 1080;

    public static bool IsScreenTall => (float)Screen.Width / Screen.Height < Width / Height;

    /// <summary>In canvas units.</summary>
    public static float ScreenHeight => Width * Screen.Height / Screen.Width;

    /// <summary>The height that a picture gets: its own, or on a tall screen enough to cover that.</summary>
    public static float FitHeight(float height)
    {
        if (!IsScreenTall)
        {
            return height;
        }

        return height > Screen.Height && Screen.Width >= NarrowestScaledScreen
            ? Width / Screen.Width * Height
            : ScreenHeight;
    }
}
