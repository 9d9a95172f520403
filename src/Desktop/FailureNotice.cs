using Tarnwik.Engine.Scenes;

namespace Tarnwik.Desktop;

/// <summary>
/// Covers the view with the reason why the game has stopped, and a button that closes the window. It needs no content
/// and no further frame.
/// </summary>
public sealed class FailureNotice : Component, IDrawable
{
    private const float EmsAcross = 28;
    private const float MarginInEms = 2;
    private const string CloseCaption = "Close";
    private const float ButtonWidthInEms = 8;
    private const float ButtonHeightInEms = 2.2f;

    /// <summary>Where the middle of the button is, as a share of the view's width and height from the bottom left.</summary>
    public static readonly Vector2 ButtonPlace = new(0.5f, 0.25f);

    public string Message { get; set; } = "";

    public string SortingLayer => SortingLayers.Front;
    public int Order => int.MaxValue;
    public DrawTarget Target => DrawTarget.Overlay;

    private static float EmSize => Screen.Width / EmsAcross;

    /// <summary>In view pixels from the bottom left.</summary>
    public static Rect CloseButton =>
        Rect.Around(Screen.Size * ButtonPlace, new Vector2(ButtonWidthInEms, ButtonHeightInEms) * EmSize);

    public void Draw(DrawList list)
    {
        list.Sprite(Sprite.White, new Rect(Vector2.Zero, Screen.Size), Color.Parse("night"));
        DrawMessage(list);
        DrawCloseButton(list);
    }

    private void DrawMessage(DrawList list)
    {
        float size = EmSize;
        var pen = new Vector2(MarginInEms * size, Screen.Height * 0.6f);
        void BreakUnlessRoomFor(float ems)
        {
            if (pen.X + (ems + MarginInEms) * size > Screen.Width)
            {
                pen = new Vector2(MarginInEms * size, pen.Y - Font.LineHeight * size);
            }
        }

        foreach (string word in Message.Split())
        {
            BreakUnlessRoomFor(Width(word));
            foreach (var rune in $"{word} ".EnumerateRunes())
            {
                BreakUnlessRoomFor(0);
                list.Glyph(rune.Value, pen, size, Color.White);
                pen.X += Font.Advance(rune.Value) * size;
            }
        }
    }

    private static void DrawCloseButton(DrawList list)
    {
        var button = CloseButton;
        list.Sprite(Sprite.White, button, Color.Parse("shade"));
        float size = EmSize;
        var pen = new Vector2(
            button.Center.X - Width(CloseCaption) * size / 2,
            button.Center.Y - Font.CapHeight * size / 2
        );
        foreach (var rune in CloseCaption.EnumerateRunes())
        {
            list.Glyph(rune.Value, pen, size, Color.Parse("ink"));
            pen.X += Font.Advance(rune.Value) * size;
        }
    }

    /// <summary>In ems.</summary>
    private static float Width(string text) => text.EnumerateRunes().Sum(rune => Font.Advance(rune.Value));
}
