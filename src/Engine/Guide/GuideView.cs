using Tarnwik.Engine.Drawing;
using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Guide;

/// <summary>The picture of a <see cref="GuideOverlay"/>. Its node fills the screen, and its parts are anchored in the middle.</summary>
public sealed class GuideView : Component
{
    private const float RectangularHole = 1;

    /// <summary>Fainter than this, a word or a control is not counted as something the hand covers.</summary>
    private const float FaintestAlpha = 0.02f;

    /// <summary>How far past a control's own words the fingertip touches it, in canvas units.</summary>
    private const float WordsClearance = 8;

    /// <summary>The sides that the hand may come from, the most usual first: from the right, from below.</summary>
    private static readonly (bool Mirrored, bool FromAbove)[] HandSides =
    [
        (false, false),
        (true, false),
        (false, true),
        (true, true),
    ];

    private Node? highlightTemplate;
    private Node? highlight;
    private float secondsShown;

    /// <summary>What the hand should leave uncovered, found again only when the target or its place changes.</summary>
    private (Node?, Rect) coveredFor;
    private List<Rect> readables = [];

    /// <summary>Where the target's own words are shown, which the fingertip keeps off.</summary>
    private List<Rect> ownWords = [];

    /// <summary>The camera that a curtain has moved nearer, and by what factor.</summary>
    private Camera? zoomed;
    private float zoom = 1;

    /// <summary>Holds the parts, and is inactive while nothing is shown.</summary>
    public CanvasGroup Parts { get; set; } = null!;

    /// <summary>Fills the screen, with a material of the kind <see cref="MaterialKind.Hole"/>.</summary>
    public Image Dimming { get; set; } = null!;

    /// <summary>Takes the place and size of the hole, and holds the highlight.</summary>
    public Node Frame { get; set; } = null!;

    public Node Finger { get; set; } = null!;
    public Node TextPanel { get; set; } = null!;
    public Label Message { get; set; } = null!;
    public Image Portrait { get; set; } = null!;

    public float FadeSeconds { get; set; } = 0.18f;

    // In canvas units: the room round the target in the hole, the hole's rounding, and the gap to the text.
    public float HolePadding { get; set; } = 14;
    public float HoleRadius { get; set; } = 40;
    public float TextGap { get; set; } = 60;

    /// <summary>Where the finger touches a control, as shares of its sides from the corner that the hand comes from.</summary>
    public Vector2 ControlTouch { get; set; } = new(0.85f, 0.2f);

    private Rect Screen => Node.Rect.Local;

    internal void Begin() => secondsShown = 0;

    /// <param name="area">The target, in pixels.</param>
    /// <param name="fingerTip">None while no tap is asked for.</param>
    internal void Show(GuideStep step, Rect area, Vector2? fingerTip, Camera? sceneCamera)
    {
        secondsShown += Clock.RealDeltaTime;
        Fade(1);
        var target = Rect.FromCorners(ToLocal(area.Min), ToLocal(area.Max));
        var hole = Rect.Around(target.Center, target.Size + new Vector2(2 * HolePadding));
        ShowDimming(step.GetComponent<GuideDimming>(), hole, sceneCamera);
        ShowHighlight(step.GetComponent<GuideHighlight>()?.MaskTemplate, hole);
        var finger = step.GetComponent<GuideFinger>();
        var aim = fingerTip is { } screenPoint ? ToLocal(screenPoint) : target.Center;
        var hand = finger is null ? (Rect?)null : PlaceFinger(finger, step.Target, target, aim);
        Finger.SetActive(hand is not null && fingerTip is not null);
        ShowText(step.GetComponent<GuideText>(), hole, hand is { } taken ? hole.Union(taken) : hole);
    }

    internal void FadeOut()
    {
        Zoom(null, 1);
        Fade(-1);
    }

    internal void HideNow()
    {
        Parts.Alpha = 0;
        FadeOut();
    }

    private Vector2 ToLocal(Vector2 screenPoint) => CanvasSpace.ScreenToLocal(Node, screenPoint);

    private void Fade(int direction)
    {
        Parts.Alpha = Maths.Clamp01(Parts.Alpha + direction * Clock.RealDeltaTime / FadeSeconds);
        Parts.Node.SetActive(Parts.Alpha > 0);
    }

    private void ShowDimming(GuideDimming? dimming, Rect hole, Camera? sceneCamera)
    {
        Dimming.Color = dimming?.Color ?? Color.Clear;
        var nearness = 1f;
        if (dimming?.Curtain is { } curtain)
        {
            var (closed, opened) = curtain.At(secondsShown);
            var closing = Vector2.Lerp(Screen.Size * 2, hole.Size * curtain.MinScale, closed);
            hole = Rect.Around(hole.Center, Vector2.Lerp(closing, hole.Size, opened));
            Dimming.Color = Color.Lerp(curtain.Color, dimming.Color, opened);
            nearness = curtain.ZoomIn > 0 ? Maths.Lerp(1, curtain.ZoomIn, closed - opened) : 1;
        }

        Zoom(sceneCamera, nearness);
        Dimming.Material?.SetVector("_MaskType", new Vector4(RectangularHole, HoleRadius, 0, 0));
        Dimming.Material?.SetVector("_Origin", new Vector4(hole.Left, hole.Bottom, hole.Right, hole.Top));
    }

    private void Zoom(Camera? camera, float nearness)
    {
        if (nearness == zoom)
        {
            return;
        }

        zoomed.IfExists()?.OrthographicSize *= zoom;
        (zoomed, zoom) = (camera, nearness);
        zoomed?.OrthographicSize /= zoom;
    }

    private void ShowHighlight(Node? template, Rect hole)
    {
        if (template != highlightTemplate)
        {
            highlight?.Destroy();
            highlightTemplate = template;
            highlight = template?.Copy(Frame);
            highlight?.SelfAndDescendants().ToList().ForEach(node => node.Layer = Frame.Layer);
        }

        Frame.Rect.AnchoredPosition = hole.Center;
        Frame.Rect.Size = hole.Size;
    }

    /// <summary>
    /// The hand comes from below and from the right, unless the screen ends there or the hand would cover more of the
    /// words and controls round the target than from another side. A control's caption is in its middle, so the finger
    /// touches a control near its edge on the hand's side, and leaves the caption readable.
    /// </summary>
    /// <returns>Where the hand is, whether or not it is shown yet.</returns>
    private Rect PlaceFinger(GuideFinger finger, GuideTarget? aimedAt, Rect target, Vector2 aim)
    {
        Finger.Rect.Pivot = finger.Anchor;
        var isInScene = aimedAt?.IsInScene ?? false;
        Survey(aimedAt?.Node, target);
        var sides = HandSides.Select(side => (side, place: HandAt(side, target, aim, isInScene))).ToList();
        var fitting = sides.Where(candidate => Holds(Screen, candidate.place.Hand)).ToList();
        var (mirrored, fromAbove) =
            fitting.Count == 0
                ? (
                    sides[0].place.Tip.X + Finger.Rect.Local.Right > Screen.Right,
                    aim.Y + Finger.Rect.Local.Bottom < Screen.Bottom
                )
                : LeastCovering(fitting);
        var (tip, hand) = HandAt((mirrored, fromAbove), target, aim, isInScene);
        Finger.Rect.AnchoredPosition = tip;
        Finger.LocalScale = new Vector3(mirrored ? -1 : 1, fromAbove ? -1 : 1, 1);
        return hand;
    }

    private (Vector2 Tip, Rect Hand) HandAt(
        (bool Mirrored, bool FromAbove) side,
        Rect target,
        Vector2 aim,
        bool isInScene
    )
    {
        var hand = Finger.Rect.Local;
        var touch = isInScene ? new Vector2(0.5f) : ControlTouch;
        var tip = isInScene
            ? aim
            : new Vector2(
                side.Mirrored ? target.Right - target.Width * touch.X : target.Left + target.Width * touch.X,
                side.FromAbove ? target.Top - target.Height * touch.Y : target.Bottom + target.Height * touch.Y
            );
        var scale = new Vector2(side.Mirrored ? -1 : 1, side.FromAbove ? -1 : 1);
        if (!isInScene)
        {
            tip.X = WithinScreen(tip.X, tip.X + hand.Min.X * scale.X, tip.X + hand.Max.X * scale.X, target);
            tip.Y = PastOwnWords(tip, side.FromAbove, target);
        }

        return (tip, Rect.FromCorners(tip + hand.Min * scale, tip + hand.Max * scale));
    }

    /// <summary>
    /// A fingertip that would rest on the control's own words, such as a caption under an icon, touches it just past
    /// them, further in: touching near the edge spares nothing of such a control, and only takes the hand further over
    /// what lies beside it.
    /// </summary>
    private float PastOwnWords(Vector2 tip, bool fromAbove, Rect control)
    {
        foreach (var words in ownWords.Where(words => words.Contains(tip)))
        {
            tip.Y = fromAbove ? words.Bottom - WordsClearance : words.Top + WordsClearance;
        }

        return Math.Clamp(tip.Y, control.Bottom, control.Top);
    }

    /// <summary>A control by the screen's side is touched further in, so that the hand stays on the screen.</summary>
    /// <param name="x">Where the fingertip would touch.</param>
    /// <param name="oneSide">A side of the hand; <paramref name="otherSide"/> is the other, left or right.</param>
    /// <returns>A point of the control still.</returns>
    private float WithinScreen(float x, float oneSide, float otherSide, Rect control)
    {
        var (left, right) = (Math.Min(oneSide, otherSide), Math.Max(oneSide, otherSide));
        var shift = Math.Max(0, Screen.Left - left) - Math.Max(0, right - Screen.Right);
        return Math.Clamp(x + shift, control.Left, control.Right);
    }

    /// <summary>Finds what is read round the target and on it again when the target or its place has changed.</summary>
    private void Survey(Node? targetNode, Rect target)
    {
        if (coveredFor != (targetNode, target))
        {
            (coveredFor, readables, ownWords) = ((targetNode, target), Readables(targetNode), OwnWords(targetNode));
        }
    }

    /// <summary>The side whose hand covers the least of what the player may want to read round the target.</summary>
    private (bool, bool) LeastCovering(List<((bool, bool) side, (Vector2 Tip, Rect Hand) place)> sides) =>
        sides.MinBy(candidate => readables.Sum(thing => AreaOf(candidate.place.Hand.Intersect(thing)))).side;

    /// <summary>The rectangles, in this view's space, of the words and controls in sight, other than the target's.</summary>
    private List<Rect> Readables(Node? targetNode) =>
        [
            .. Canvas
                .All.Where(canvas => canvas.ReachesScreen && !canvas.IsInWorld)
                .SelectMany(canvas => canvas.Node.SelfAndDescendants())
                .Distinct()
                .Where(node => IsReadable(node) && !node.IsInside(Node))
                .Where(node => targetNode is null || !node.IsInside(targetNode))
                .Select(node => CanvasSpace.ScreenRect(node))
                .Select(area => Rect.FromCorners(ToLocal(area.Min), ToLocal(area.Max))),
        ];

    /// <summary>The areas, in this view's space, where the words on a control are shown.</summary>
    private List<Rect> OwnWords(Node? targetNode) =>
        targetNode is null
            ? []
            :
            [
                .. targetNode
                    .SelfAndDescendants()
                    .Where(IsWords)
                    .Select(node => ShownArea(node, node.GetComponent<Label>()!.TextArea))
                    .Select(area => Rect.FromCorners(ToLocal(area.Min), ToLocal(area.Max))),
            ];

    /// <summary>A part of a node's rectangle, given in its own space, in pixels.</summary>
    private static Rect ShownArea(Node node, Rect part)
    {
        var (local, screen) = (node.Rect.Local, CanvasSpace.ScreenRect(node));
        if (local.IsEmpty)
        {
            return screen;
        }

        Vector2 OnScreen(Vector2 point) => screen.Min + (point - local.Min) / local.Size * screen.Size;
        return Rect.FromCorners(OnScreen(part.Min), OnScreen(part.Max));
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    private static float AreaOf(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>
    /// Words, and the controls that hold none, such as a button with an icon. A control with words, a card that can be
    /// tapped as a whole among them, counts by its words alone: its bare background is nothing to read.
    /// </summary>
    private static bool IsReadable(Node node) =>
        node.ActiveInHierarchy
        && CanvasGroup.AlphaAt(node) > FaintestAlpha
        && (
            IsWords(node)
            || node.GetComponent<Selectable>() is { IsLive: true } && !node.SelfAndDescendants().Any(IsWords)
        );

    private static bool IsWords(Node node) =>
        node.ActiveInHierarchy && node.GetComponent<Label>() is { IsLive: true, Text.Length: > 0 };

    /// <param name="taken">The hole and the hand, which the text keeps clear of.</param>
    private void ShowText(GuideText? text, Rect hole, Rect taken)
    {
        TextPanel.SetActive(text is { Message.Length: > 0 });
        if (text is null)
        {
            return;
        }

        Message.Text = text.Message;
        Portrait.Sprite = text.Portrait;
        Portrait.Enabled = text.Portrait is not null;
        var distance = TextGap + TextPanel.Rect.Height / 2;
        var y = hole.Center.Y > Screen.Center.Y ? taken.Bottom - distance : taken.Top + distance;
        TextPanel.Rect.AnchoredPosition = new Vector2(0, y) + text.Offset;
    }
}
