using System.Diagnostics.CodeAnalysis;
using Tarnwik.Engine.Drawing;
using Tarnwik.Engine.Interface.Text;

namespace Tarnwik.Engine.Interface;

/// <summary>
/// Text in a rectangle. It wraps where the rectangle has room for more lines, and shrinks where it still does not
/// fit. What does not fit even then is drawn all the same, and <see cref="Overflows"/> says so.
/// </summary>
public class Label : Graphic, IMeasurable
{
    private const float ShrinkStep = 2;

    /// <summary>Halvings in the search for the width of balanced lines.</summary>
    private const int BalanceSteps = 10;

    /// <summary>The blank above the first line and below the last may stick out, in ems.</summary>
    private const float SpareLeading = 0.3f;

    private static readonly Color Ink = Color.Parse("ink");

    private readonly TextBlock block = new();
    private Setting? setting;

    /// <summary>All that the breaking of the lines depends on.</summary>
    private readonly record struct Setting(
        string Text,
        Vector2 Room,
        float FontSize,
        float MinFontSize,
        float LineSpacing,
        bool Wrap,
        bool Balance
    );

    [AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 40;

    /// <summary>How far the text may shrink. The default is the least that is easy to read on a screen's canvas.</summary>
    public float MinFontSize { get; set; } = 34;

    public Alignment Align { get; set; } = Alignment.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Wrapped lines are made as even as their number allows, so that no word is left alone on the last.</summary>
    public bool Balance { get; set; }

    public float LineSpacing { get; set; } = 1;

    /// <summary>When off, tags are shown as they are written.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>The outline's width; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Ink;

    /// <summary>For a text that is typed out: the lines stay where the whole text has them.</summary>
    [NotAuthored]
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The number of characters, tags aside.</summary>
    public int CharacterCount => Arranged().Letters.Count;

    public string PlainText => ReadsTags ? RichText.Plain(Text) : Text;

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => Arranged().Size;

    public int LineCount => Arranged().Lines.Count;

    /// <summary>Where in the node's rectangle the text is shown, as its alignment places it.</summary>
    public Rect TextArea
    {
        get
        {
            var (box, size, shares) = (Box, TextSize, Align.Shares());
            var top = box.Top - (box.Height - size.Y) * shares.Y;
            var left = box.Left + (box.Width - size.X) * shares.X;
            return Rect.FromCorners(new Vector2(left, top - size.Y), new Vector2(left + size.X, top));
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Arranged().FontSize;

    public bool Overflows => !Fits(Arranged());

    /// <summary>The width without wrapping, or the height at the present width, before any shrinking.</summary>
    public float Measure(Axis axis)
    {
        setting = null;
        block.Read(Text, ReadsTags);
        block.Break(FontSize, 1, axis == Axis.Y && Wrap ? Box.Width : float.MaxValue, LineSpacing);
        return block.Size[(int)axis];
    }

    protected internal override void Draw(DrawList list, Color tint)
    {
        Arranged();
        if (Outline > 0)
        {
            DrawLetters(list, tint, Outline);
        }

        DrawLetters(list, tint, 0);
    }

    private void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            SizeFitter.NoteContentChange(Node);
        }
    }

    private TextBlock Arranged()
    {
        var wanted = new Setting(Text, Box.Size, FontSize, MinFontSize, LineSpacing, Wrap, Balance);
        if (setting == wanted)
        {
            return block;
        }

        setting = wanted;
        block.Read(Text, ReadsTags);
        for (var size = FontSize; ; size = MathF.Max(size - ShrinkStep, MinFontSize))
        {
            var twoLines = size * (Font.LineHeight * (1 + LineSpacing) - SpareLeading);
            var wraps = Wrap && Box.Width > 0 && Box.Height >= twoLines;
            block.Break(FontSize, size / FontSize, wraps ? Box.Width : float.MaxValue, LineSpacing);
            if (size <= MinFontSize || Fits(block))
            {
                if (wraps && Balance)
                {
                    BalanceLines(size / FontSize);
                }

                return block;
            }
        }
    }

    /// <summary>Breaks at the narrowest width that needs no more lines and cuts no more words than the box's.</summary>
    private void BalanceLines(float shrink)
    {
        var (lines, cuts) = (block.Lines.Count, block.CutsWord);
        if (lines < 2)
        {
            return;
        }

        var (narrow, wide) = (0f, Box.Width);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var width = (narrow + wide) / 2;
            block.Break(FontSize, shrink, width, LineSpacing);
            if (block.Lines.Count == lines && block.CutsWord == cuts)
            {
                wide = width;
            }
            else
            {
                narrow = width;
            }
        }

        block.Break(FontSize, shrink, wide, LineSpacing);
    }

    private bool Fits(TextBlock text) =>
        !text.CutsWord
        && text.Size.X <= Box.Width + TextBlock.Tolerance
        && text.Size.Y <= Box.Height + text.FontSize * SpareLeading;

    private void DrawLetters(DrawList list, Color tint, float outline)
    {
        var (box, shares) = (Box, Align.Shares());
        var top = box.Top - (box.Height - block.Size.Y) * shares.Y;
        foreach (var line in block.Lines)
        {
            // Capitals sit in the middle of their line, so that a caption looks centred on its button.
            var baseline = top - (Font.LineHeight + Font.CapHeight) / 2 * line.FontSize;
            var pen = new Vector2(box.Left + (box.Width - line.Width) * shares.X, baseline);
            for (var i = line.Start; i < Math.Min(line.End, VisibleCharacters); i++)
            {
                var letter = block.Letters[i];
                var color = outline > 0 ? OutlineColor : (letter.Color ?? Color).WithAlpha(1);
                list.Glyph(
                    letter.CodePoint,
                    pen,
                    block.SizeOf(letter),
                    color.WithAlpha(color.A * Color.A) * tint,
                    outline
                );
                pen.X += block.AdvanceOf(letter);
            }

            top -= Font.LineHeight * line.FontSize * LineSpacing;
        }
    }
}
