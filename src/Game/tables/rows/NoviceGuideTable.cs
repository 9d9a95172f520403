namespace Tarnwik.Game.Tables;

/// <summary>One step of the tutorial.</summary>
public sealed class NoviceGuideTable : Table
{
    /// <summary>Step id.</summary>
    public int id;

    /// <summary>Alternatives, each a list of [kind, argument] conditions that must all hold.</summary>
    public string triggerData = "[]";

    /// <summary>The only step that may follow; -1 ends the chain and frees the player.</summary>
    public int next;

    /// <summary>Group; it is saved when its last row finishes.</summary>
    public int returnId;

    /// <summary>
    /// 1 tap, 2 conversation, 3 timed, 6 closes the overlay, 10 passes at once, 11 jump, 12 waits unseen for its
    /// target; 7, 8, 9 are 1, 2, 3 after saving the group.
    /// </summary>
    public int operateType;

    /// <summary>[5 or 6, building, state] to wait for.</summary>
    public string targetValueData = "[]";

    /// <summary>[1 collider / 3 button / 4 image, [paths; the first active one wins]].</summary>
    public string pathData = "[]";

    /// <summary>[x, y] offsets of the text, one for each path.</summary>
    public string stringsPositionData = "[]";

    /// <summary>[text id, portrait icon id], one for each path.</summary>
    public string desResourceData = "[]";

    /// <summary>Conversation of a conversation step; a jump step needs one above 0.</summary>
    public int fucid;

    /// <summary>No effect.</summary>
    public string completeActionData = "[]";

    /// <summary>Not read.</summary>
    public int focusOnFacility;

    /// <summary>[x, y, z] to move the camera to.</summary>
    public string cameraPosData = "[]";

    /// <summary>Address of the highlight; empty or -1 for the usual one.</summary>
    public string selectedEffect = "";

    /// <summary>[0], or a curtain: [1, [r, g, b, a], close, delay, open, zoom, least scale].</summary>
    public string maskData = "[]";

    /// <summary>Seconds that a timed step lasts; 3 when 0.</summary>
    public float autoActionDelay;

    /// <summary>[x, y] of the fingertip in its picture.</summary>
    public string fingerAnchorData = "[]";

    public static new string ExcelFile => "NoviceGuide.xlsx";

    public override int Id => id;

    public JsonTree trigger => field ??= JsonTree.Parse(triggerData);
    public JsonTree targetValue => field ??= JsonTree.Parse(targetValueData);
    public JsonTree path => field ??= JsonTree.Parse(pathData);
    public JsonTree stringsPosition => field ??= JsonTree.Parse(stringsPositionData);
    public JsonTree desResource => field ??= JsonTree.Parse(desResourceData);
    public JsonTree completeAction => field ??= JsonTree.Parse(completeActionData);
    public JsonTree cameraPos => field ??= JsonTree.Parse(cameraPosData);
    public JsonTree mask => field ??= JsonTree.Parse(maskData);
    public JsonTree fingerAnchor => field ??= JsonTree.Parse(fingerAnchorData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        triggerData = row.Json(2);
        next = row.Int(3);
        returnId = row.Int(4);
        operateType = row.Int(5);
        targetValueData = row.Json(6);
        pathData = row.Json(7);
        stringsPositionData = row.Json(8);
        desResourceData = row.Json(9);
        fucid = row.Int(10);
        completeActionData = row.Json(11);
        focusOnFacility = row.Int(12);
        cameraPosData = row.Json(13);
        selectedEffect = row.Text(14);
        maskData = row.Json(15);
        autoActionDelay = row.Float(16);
        fingerAnchorData = row.Json(17);
    }
}
