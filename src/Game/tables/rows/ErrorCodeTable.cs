namespace Tarnwik.Game.Tables;

/// <summary>The message for a result code.</summary>
public sealed class ErrorCodeTable : Table
{
    /// <summary>Result code (10001 ...).</summary>
    public int id;

    /// <summary>Constant name of the code (not read).</summary>
    public string varName = "";

    /// <summary>Text id of the message shown for the code.</summary>
    public int desc;

    public static new string ExcelFile => "ErrorCode.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        varName = row.Text(2);
        desc = row.Int(3);
    }
}
