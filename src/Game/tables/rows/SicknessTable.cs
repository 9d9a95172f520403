namespace Tarnwik.Game.Tables;

/// <summary>A sickness; its id is its level.</summary>
public sealed class SicknessTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Sickness level.</summary>
    public int level;

    /// <summary>Description key.</summary>
    public string sickDes = "";

    /// <summary>Text id.</summary>
    public int name;

    /// <summary>Effect key.</summary>
    public string effect = "";

    /// <summary>Chance used when a sickness level is rolled.</summary>
    public int probability;

    public static new string ExcelFile => "Sickness.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        level = row.Int(1);
        sickDes = row.Text(2);
        name = row.Int(3);
        effect = row.Text(4);
        probability = row.Int(5);
    }
}
