using Tarnwik.Engine.Scenes;

namespace Tarnwik.Desktop;

/// <summary>Covers the view with the reason why the game has stopped. It needs no content and no further frame.</summary>
internal sealed class FailureNotice : Component, IDrawable
{
    private const float EmsAcross = 28;
    private const float MarginInEms = 2;

    public string Message { get; set; } = "";

    public string SortingLayer => SortingLayers.Front;
    public int Order => int.MaxValue;
    public DrawTarget Target => DrawTarget.Overlay;

    public void Draw(DrawList list)
    {
        list.Sprite(Sprite.White, new Rect(Vector2.Zero, Screen.Size), Color.Parse("night"));
        float size = Screen.Width / EmsAcross;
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
            BreakUnlessRoomFor(word.EnumerateRunes().Sum(rune => Font.Advance(rune.Value)));
            foreach (var rune in $"{word} ".EnumerateRunes())
            {
                BreakUnlessRoomFor(0);
                list.Glyph(rune.Value, pen, size, Color.White);
                pen.X += Font.Advance(rune.Value) * size;
            }
        }
    }
}
