namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Whether a drawable has moved lately, from its placement as each frame draws it. What moves hides nothing: a large
/// quad under it would be cut anew each frame, and so would change, and be drawn again, with all that it lies under.
/// </summary>
internal struct RecentMotion
{
    /// <summary>
    /// About half a second at the usual rate: something that moves in steps, as a clip of keyframes can, or a tween at
    /// its turn, goes on counting as moving between them.
    /// </summary>
    private const int FramesToSettle = 30;

    private Matrix3x2 placement;
    private long movedInFrame;
    private bool isKnown;
    private bool hasMoved;

    /// <summary>Whether the placement of the next frame is taken as where it rests, whatever came before it.</summary>
    private bool isSettling;

    /// <summary>
    /// Takes the placement of the next frame as where it rests, when its owner knows that it has come to a stop, as an
    /// animation that has ended does: it hides what lies under it from then on. Moving again, it counts as moving.
    /// </summary>
    public void Settle() => isSettling = true;

    /// <summary>Takes the placement of this frame; true if it differs from one of the last frames'.</summary>
    /// <remarks>Something drawn for the first time counts as still.</remarks>
    public bool Note(in Matrix3x2 now)
    {
        long frame = Clock.FrameCount;
        if (isSettling)
        {
            (isSettling, hasMoved) = (false, false);
        }
        else if (isKnown && now != placement)
        {
            (movedInFrame, hasMoved) = (frame, true);
        }
        (placement, isKnown) = (now, true);
        return hasMoved && frame - movedInFrame < FramesToSettle;
    }
}
