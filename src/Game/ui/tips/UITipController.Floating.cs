/*
 * Shows short texts at world positions. The event handlers wrap their arguments in a flutterTip
 * record, AddFlutterTip queues it, and OnUpdate hands the oldest one to PropFlutter, which
 * projects the position to the screen and fills a view made from a template. The record's kind
 * settles the template, the camera, the canvas and whether the text must find room among others.
 */
namespace Tarnwik.Game.UI.Tips;

// Texts that float up from a point of the village or the fight, one a frame.
public partial class UITipController
{
    /// <summary>
    /// Bounds the delay as well as the memory: at one a frame, a full queue takes 101 frames to
    /// drain. A tip that arrives when 101 are waiting is dropped.
    /// </summary>
    private const int MostWaitingFlutterTips = 101;

    private static readonly Dictionary<enumflutterType, string> FlutterTemplates = new Dictionary<
        enumflutterType,
        string
    >
    {
        [enumflutterType.TextAndImg] = "ui_flutter_tip",
        [enumflutterType.Blood] = "ui_blood_tip",
        [enumflutterType.Blood2] = "ui_blood_wall_tip",
        [enumflutterType.BloodDeBuff] = "ui_blood_buff",
        [enumflutterType.BuffImmune] = "ui_blood_immune",
        [enumflutterType.CriticalBlood] = "ui_blood_ct",
    };

    private readonly Queue<flutterTip> lst_flutter_tips = [];

    public void OnFlutterTip(Vector3 position, string text, bool showIcon, string atlas, string spriteName) =>
        AddFlutterTip(new(enumflutterType.TextAndImg, position, text, showIcon, atlas, spriteName));

    public void OnBloodTip(Vector3 position, string text) => AddFlutterTip(new(enumflutterType.Blood, position, text));

    public void OnBloodTip2(Vector3 position, string text) =>
        AddFlutterTip(new(enumflutterType.Blood2, position, text));

    public void OnBloodTipBuff(Vector3 position, string text) =>
        AddFlutterTip(new(enumflutterType.BloodDeBuff, position, text));

    public void OnTipBuffImmune(Vector3 position, string text) =>
        AddFlutterTip(new(enumflutterType.BuffImmune, position, text));

    public void OnBloodTipCritical(Vector3 position, string text) =>
        AddFlutterTip(new(enumflutterType.CriticalBlood, position, text));

    /// <summary>
    /// An immediate tip overtakes the waiting ones and is made even when the queue is full.
    /// </summary>
    public void AddFlutterTip(flutterTip record, bool immediately = false)
    {
        if (immediately)
        {
            PropFlutter(record);
        }
        else if (lst_flutter_tips.Count < MostWaitingFlutterTips)
        {
            lst_flutter_tips.Enqueue(record);
        }
    }

    /// <summary>
    /// Null when the fight has no camera, as may happen to a number that was still queued when its
    /// fight ended; PropFlutter then drops it.
    /// </summary>
    private static Camera? CameraOf(enumflutterType kind) =>
        IsFightNumber(kind) ? XFightCamera.Existing?.Camera.IfExists() : Camera.Main;

    private static void PropFlutter(flutterTip record)
    {
        if (
            CameraOf(record.enumflutterType) is not { } camera
            || !FlutterTemplates.TryGetValue(record.enumflutterType, out var template)
        )
        {
            return;
        }

        // Projected before the view is requested, so the tip starts where the point was seen now,
        // even if the camera moves before the view is ready.
        var screenPoint = camera.WorldToScreen(record.start_pos).XY();
        // The label of this kind's template keeps its text, and the record's own is ignored.
        var hasOwnText = record.enumflutterType == enumflutterType.BuffImmune;
        CreateOn<UIFlutterTip>(CanvasOf(record.enumflutterType), template, view =>
        {
            view.Node.Rect.AnchoredPosition = CanvasSpace.ScreenToLocal(view.Node.Parent!, screenPoint);
            view.OpenUI();
            view.Init(record.tip, record.showTipIcon, record.atlas, record.spirit_path, hasOwnText);
            // Comes after Init, because the room needed is measured from the laid-out text. A
            // number that finds no room is destroyed at once.
            if (IsFightNumber(record.enumflutterType) && !FloatingTipStack.MakeRoom(view, screenPoint))
            {
                view.DestroyImmediate();
            }
        });
    }

    /// <summary>
    /// A kind added later counts as a fight number unless it is excluded here, and shows nothing
    /// until FlutterTemplates has an entry for it.
    /// </summary>
    private static bool IsFightNumber(enumflutterType kind) => kind != enumflutterType.TextAndImg;

    /// <summary>The fight's numbers lie under its screen, so that its bars, banners and results stay readable.</summary>
    private static string CanvasOf(enumflutterType kind) =>
        IsFightNumber(kind) ? UIConst.canvas_bottom : UIConst.canvas_top;

    /// <summary>A floating tip that waits to be made; it starts at a world position.</summary>
    public sealed record flutterTip(
        enumflutterType enumflutterType,
        Vector3 start_pos,
        string tip,
        bool showTipIcon = false,
        string atlas = "",
        string spirit_path = ""
    );
}
