namespace Tarnwik.Game.Tables;

/// <summary>One hero star; the last row is the highest.</summary>
public sealed class heroStarUpTable : Table
{
    /// <summary>Star.</summary>
    public int id;

    /// <summary>Highest hero level at this star.</summary>
    public int maxLevel;

    /// <summary>Per quality: hero pieces needed to rise from this star.</summary>
    public string pieceNumData = "[]";

    /// <summary>
    /// Per quality: [item id, amount] of the star-up item needed (an entry of any other length
    /// means none).
    /// </summary>
    public string starUpItemNumData = "[]";

    public static new string ExcelFile => "heroStarUp.xlsx";

    public override int Id => id;

    public JsonTree pieceNum => field ??= JsonTree.Parse(pieceNumData);
    public JsonTree starUpItemNum => field ??= JsonTree.Parse(starUpItemNumData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        maxLevel = row.Int(2);
        pieceNumData = row.Json(3);
        starUpItemNumData = row.Json(4);
    }
}
