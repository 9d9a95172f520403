namespace Tarnwik.Game.Tables;

/// <summary>A function that opens during play, and its texts.</summary>
public sealed class FunctionUnlockTable : Table
{
    /// <summary>Function id.</summary>
    public int id;

    /// <summary>Unlock condition kind (not read).</summary>
    public string typeData = "[]";

    /// <summary>Values for the places of the locked text.</summary>
    public string param1Data = "[]";

    /// <summary>Not read.</summary>
    public string ShowTypeData = "[]";

    /// <summary>Not read.</summary>
    public string param2Data = "[]";

    /// <summary>Not read.</summary>
    public int unopenType;

    /// <summary>How the unlock is recorded and shown.</summary>
    public int openType;

    /// <summary>Text id.</summary>
    public int title;

    /// <summary>Text id of the locked text.</summary>
    public int unopenDes;

    /// <summary>Text id of the unlocked text.</summary>
    public int openDes;

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>Not read.</summary>
    public int getway;

    /// <summary>Not read.</summary>
    public int icon2;

    /// <summary>Not read.</summary>
    public int guideId;

    public static new string ExcelFile => "FunctionUnlock.xlsx";

    public override int Id => id;

    public JsonTree type => field ??= JsonTree.Parse(typeData);
    public JsonTree param1 => field ??= JsonTree.Parse(param1Data);
    public JsonTree ShowType => field ??= JsonTree.Parse(ShowTypeData);
    public JsonTree param2 => field ??= JsonTree.Parse(param2Data);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        typeData = row.Json(2);
        param1Data = row.Json(3);
        ShowTypeData = row.Json(4);
        param2Data = row.Json(5);
        unopenType = row.Int(6);
        openType = row.Int(7);
        title = row.Int(8);
        unopenDes = row.Int(9);
        openDes = row.Int(10);
        icon = row.Int(11);
        getway = row.Int(12);
        icon2 = row.Int(13);
        guideId = row.Int(14);
    }
}
