/*
 * Gathers what several tracks do to one node and writes it as a single pose. Add collects offsets,
 * turns and factors and marks the channel that each track touches; Write applies them on top of
 * the rest values, then clears them for the next round. Alpha takes another way: Add hands it to
 * FadedThing objects, which keep their own rest value and aren't written here.
 */
using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Animation;

/// <summary>
/// One animated node: its rest pose, and what the playing tracks make of it. Only what a track touches is written, so
/// code may move, flip or hide a node that a clip merely turns.
/// </summary>
internal sealed class NodePose(Node node, Func<Node, FadedThing[]> findFaded)
{
    /// <summary>
    /// The rest values are read once, at construction, so a pose must be made before a clip has
    /// changed its node.
    /// </summary>
    private readonly Vector2 restPosition = node.HasRect ? node.Rect.AnchoredPosition : node.LocalPosition.XY();
    private readonly float restAngle = node.LocalAngle;
    private readonly Vector3 restScale = node.LocalScale;
    private readonly bool restActive = node.ActiveSelf;
    private readonly IShowsSprite? view = node.GetComponent<IShowsSprite>();
    private readonly Sprite? restSprite = node.GetComponent<IShowsSprite>()?.Sprite;

    private Channels touched;
    /// <summary>
    /// What the last write touched. A channel in here that no track touches now is written once
    /// more, at rest, and after that left alone.
    /// </summary>
    private Channels written;
    private Vector2 offset;
    private float turn;
    private Vector2 stretch = Vector2.One;
    private bool active;
    private Sprite? sprite;
    private FadedThing[]? faded;

    [Flags]
    private enum Channels
    {
        None = 0,
        Position = 1,
        Angle = 2,
        Scale = 4,
        Active = 8,
        Sprite = 16,
    }

    public void Add(AnimationTrack track, float time, float weight)
    {
        var value = track.Curve.Evaluate(time);
        // Weight 0 gives 1, which leaves a product as it is; value 2 at weight 0.25 gives 1.25.
        var factor = float.Lerp(1, value, weight);
        switch (track.Property)
        {
            case TrackProperty.X or TrackProperty.Y:
                offset += (track.Property == TrackProperty.X ? Vector2.UnitX : Vector2.UnitY) * value * weight;
                touched |= Channels.Position;
                break;
            case TrackProperty.Angle:
                turn += value * weight;
                touched |= Channels.Angle;
                break;
            case TrackProperty.Scale or TrackProperty.ScaleX or TrackProperty.ScaleY:
                stretch.X *= track.Property == TrackProperty.ScaleY ? 1 : factor;
                stretch.Y *= track.Property == TrackProperty.ScaleX ? 1 : factor;
                touched |= Channels.Scale;
                break;
            case TrackProperty.Active:
                // On and off can't be mixed, so the weight is ignored and the track added last
                // wins. The same goes for the sprite.
                active = value > 0;
                touched |= Channels.Active;
                break;
            case TrackProperty.Sprite:
                // The curve gives an index into the track's sprites, cut to a whole number: 2.9
                // picks entry 2.
                sprite = Sprite.Find(track.Sprites[(int)value]);
                touched |= Channels.Sprite;
                break;
            case TrackProperty.Alpha:
                foreach (var thing in faded ??= findFaded(node))
                {
                    thing.Multiply(factor);
                }

                break;
        }
    }

    /// <summary>Shows what was added since the last write. What is no longer touched returns to rest.</summary>
    public void Write()
    {
        var due = touched | written;
        if (due == Channels.None || !node.Exists())
        {
            return;
        }

        WritePlacement(due);
        if (due.HasFlag(Channels.Active))
        {
            node.SetActive(touched.HasFlag(Channels.Active) ? active : restActive);
        }

        if (due.HasFlag(Channels.Sprite))
        {
            view?.Sprite = touched.HasFlag(Channels.Sprite) ? sprite : restSprite;
        }

        (written, touched) = (touched, Channels.None);
        (offset, turn, stretch) = (Vector2.Zero, 0, Vector2.One);
    }

    private void WritePlacement(Channels due)
    {
        if (due.HasFlag(Channels.Position) && node.HasRect)
        {
            node.Rect.AnchoredPosition = restPosition + offset;
        }
        else if (due.HasFlag(Channels.Position))
        {
            // Tracks move only X and Y, so Z is taken from the node as it is now, which keeps a
            // depth set by other code.
            node.LocalPosition = (restPosition + offset).WithZ(node.LocalPosition.Z);
        }

        if (due.HasFlag(Channels.Angle))
        {
            node.LocalAngle = restAngle + turn;
        }

        if (due.HasFlag(Channels.Scale))
        {
            node.LocalScale = restScale * stretch.WithZ(1);
        }
    }
}
