namespace Tarnwik.Game.Tables;

/// <summary>A conversation that a stage or tutorial step can open.</summary>
public sealed class FucConversationTable : Table
{
    /// <summary>Conversation id.</summary>
    public int id;

    /// <summary>Kind of object that owns the conversation (not read).</summary>
    public int object_type;

    /// <summary>Owning object (not read).</summary>
    public int object_id;

    /// <summary>Name of the dialogue database to load.</summary>
    public string database = "";

    /// <summary>Conversation title inside that database.</summary>
    public string dialogue = "";

    /// <summary>No-response setting handed to the conversation screen.</summary>
    public string UnResponse = "";

    /// <summary>List of reward item ids, indexed by the response's reward index.</summary>
    public string awardsData = "[]";

    /// <summary>Item awards (not read).</summary>
    public string item_awardsData = "[]";

    /// <summary>Cost (not read).</summary>
    public string costData = "[]";

    /// <summary>Whether the conversation can be skipped.</summary>
    public int skip;

    /// <summary>Function name text id (not read).</summary>
    public int fucName;

    public static new string ExcelFile => "FucConversation.xlsx";

    public override int Id => id;

    public JsonTree awards => field ??= JsonTree.Parse(awardsData);
    public JsonTree item_awards => field ??= JsonTree.Parse(item_awardsData);
    public JsonTree cost => field ??= JsonTree.Parse(costData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        object_type = row.Int(2);
        object_id = row.Int(3);
        database = row.Text(4);
        dialogue = row.Text(5);
        UnResponse = row.Text(6);
        awardsData = row.Json(7);
        item_awardsData = row.Json(8);
        costData = row.Json(9);
        skip = row.Int(10);
        fucName = row.Int(11);
    }
}
