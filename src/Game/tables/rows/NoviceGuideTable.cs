namespace Tarnwik.Game.Tables;

/// <summary>One step of the tutorial.</summary>
public sealed class NoviceGuideTable : Table
{
    public int id;

    /// <summary>Groups of [trigger kind, parameters] conditions.</summary>
    public string triggerData = "[]";

    /// <summary>
    /// Following step; a negative value ends the tutorial stage when this step completes.
    /// </summary>
    public int next;

    /// <summary>
    /// The step to return to; the steps that return to a step are found by this column.
    /// </summary>
    public int returnId;

    /// <summary>
    /// Kind of operation the player performs (button, toggle, collider, image, ...).
    /// </summary>
    public int operateType;

    /// <summary>Completion target; three or more elements mean a checked target.</summary>
    public string targetValueData = "[]";

    /// <summary>[target kind, path of the target, optional data].</summary>
    public string pathData = "[]";

    /// <summary>List of text positions, by target index.</summary>
    public string stringsPositionData = "[]";

    /// <summary>List of texts shown, by target index.</summary>
    public string desResourceData = "[]";

    /// <summary>Conversation or panel opened by the step.</summary>
    public int fucid;

    /// <summary>Actions run when the step completes.</summary>
    public string completeActionData = "[]";

    /// <summary>Not read.</summary>
    public int focusOnFacility;

    /// <summary>[x, y, z] camera position the step moves to (texts parsed as floats).</summary>
    public string cameraPosData = "[]";

    /// <summary>Asset address of the highlight effect.</summary>
    public string selectedEffect = "";

    /// <summary>Mask configuration.</summary>
    public string maskData = "[]";

    /// <summary>Seconds before an automatic step completes itself.</summary>
    public float autoActionDelay;

    /// <summary>Anchor of the pointing finger.</summary>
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
