using SkiaSharp;

namespace Tarnwik.Engine.Drawing;

/// <summary>A texture that the engine paints while it runs. The host copies the rows that have changed.</summary>
public sealed class PaintedTexture : Texture
{
    private int firstChangedRow = int.MaxValue;
    private int endOfChangedRows;
    private bool changesDrawnTexels;

    public PaintedTexture(int width, int height, SKColor ground)
        : this(width, height, ground, isWhiteInk: false) { }

    private PaintedTexture(int width, int height, SKColor ground, bool isWhiteInk)
        : base(width, height)
    {
        IsWhiteInk = isWhiteInk;
        Pixels = new SKBitmap(isWhiteInk ? Format.WithColorType(SKColorType.Alpha8) : Format);
        Pixels.Erase(ground);
    }

    public static PaintedTexture White { get; } = new(1, 1, SKColors.White);

    /// <summary>
    /// A texture painted in white alone, such as glyphs: it keeps only how much each texel is covered, one byte where
    /// full colour takes four, and is drawn as white of that coverage. It starts clear.
    /// </summary>
    public static PaintedTexture WhiteInk(int width, int height) =>
        new(width, height, SKColors.Transparent, isWhiteInk: true);

    /// <summary>The pixels hold coverage alone, a byte each; see <see cref="WhiteInk"/>.</summary>
    public bool IsWhiteInk { get; }

    public SKBitmap Pixels { get; }

    public void MarkChanged(int firstRow, int rowCount)
    {
        MarkAdded(firstRow, rowCount);
        changesDrawnTexels = true;
    }

    /// <summary>
    /// Rows were painted only where nothing drawn so far reaches, such as a glyph in a free cell: they are still to
    /// copy, but what was drawn from the texture before looks the same.
    /// </summary>
    public void MarkAdded(int firstRow, int rowCount)
    {
        firstChangedRow = Math.Min(firstChangedRow, firstRow);
        endOfChangedRows = Math.Max(endOfChangedRows, firstRow + rowCount);
    }

    /// <summary>Texels that were drawn before may have been painted over since the host last copied the rows.</summary>
    public bool HasChanges => changesDrawnTexels;

    /// <summary>Rows were painted that the host has not yet copied.</summary>
    public bool HasRowsToCopy => endOfChangedRows > 0;

    /// <summary>Tells which rows were painted since the last call, if any.</summary>
    public bool TakeChanges(out int firstRow, out int rowCount)
    {
        (firstRow, rowCount) = (firstChangedRow, endOfChangedRows - firstChangedRow);
        (firstChangedRow, endOfChangedRows, changesDrawnTexels) = (int.MaxValue, 0, false);
        return rowCount > 0;
    }
}
