/*
 * Animates the list's cells and its scroll bar. PlayDebut and SlideIn run after the cells are
 * bound and placed, because SlideFrom takes a cell's present position as the goal, moves the cell
 * away and tweens it back. Both put up a transparent mask through CreateMask, which a timer takes
 * down. Animated scrolling and Approach are routines instead, which advance by Clock.DeltaTime a
 * frame at a time.
 */
using System.Collections;

namespace Tarnwik.Game.UI.Lists;

// Entrances, slides and animated scrolling, and the mask that holds off the pointer meanwhile.
public partial class ScrollContentExpand
{
    private const float DebutSeconds = 0.6f;
    private const float DebutLineDelay = 0.03f;
    private const float SlideSeconds = 0.3f;
    private const float SlideDelay = 0.01f;

    private static readonly Vector2 MaskSize = new(1136, 640);

    private float _shouldPlayInitAnimationDelayTime;
    private Node? _mask;
    private Routine? scrollBarAnimation;

    public void PlayDebutAnimation(Node cell, float delay, bool isLast)
    {
        // Stops an earlier tween first, as it would go on writing the position that SlideFrom is
        // about to read and change.
        Tweens.Kill(cell);
        SlideFrom(cell, scrollRect.Node.Rect.Size, DebutSeconds)
            .WithEase(Ease.InSine)
            .WithDelay(_shouldPlayInitAnimationDelayTime + delay)
            .OnComplete(isLast ? OnInitComplete : null);
        CreateMask(DebutSeconds);
    }

    public void CreateMask(float destroyDelayTime)
    {
        // PlayDebut gets here once per cell; the first mask and its timer stand, and later calls
        // add nothing.
        if (_mask.Exists())
        {
            return;
        }

        _mask = new Node(nameof(_mask), Node.GetInParents<Canvas>()?.Node);
        _mask.Rect.Size = MaskSize;
        _mask.AddComponent<Image>().Color = Color.White.WithAlpha(0);
        CallLater(destroyDelayTime, DestroyMask);
    }

    public void DestroyMask()
    {
        _mask.IfExists()?.DestroyNow();
        _mask = null;
    }

    public void ScrollToBottom(float time) => ScrollToPosition(0, time);

    public void ScrollToTop(float time) => ScrollToPosition(1, time);

    /// <summary>Scrolls a vertical list over the given seconds; 1 is the top.</summary>
    public void ScrollToPosition(float percent, float time)
    {
        scrollBarAnimation?.Stop();
        scrollBarAnimation = StartRoutine(AnimateScrollBar(percent, time));
    }

    /// <summary>A routine that eases a cell's height to that of a point.</summary>
    public IEnumerator MoveLocalPos(Node go, Vector3 to, float ftime) => Approach(go, to.Y, ftime, afterStep: null);

    /// <summary>
    /// The mask hangs from the canvas and not from the list, so destroying the list would leave it
    /// behind.
    /// </summary>
    protected override void OnDestroy() => _mask.IfExists()?.Destroy();

    private static IEnumerator Approach(Node cell, float goalY, float seconds, Action? afterStep)
    {
        for (var elapsed = 0f; elapsed < seconds && cell.Exists(); )
        {
            elapsed += Clock.DeltaTime;
            // Starts from the present height, not the first one, so a step covers a growing share
            // of what is left: over 0.3 s in frames of 0.1 s, a move from 0 to 90 goes 30, 70, 90.
            var y = Maths.Lerp(cell.LocalPosition.Y, goalY, Maths.Clamp01(elapsed / seconds));
            cell.LocalPosition = cell.LocalPosition with { Y = y };
            afterStep?.Invoke();
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator AnimateScrollBar(float goal, float seconds)
    {
        yield return null;
        var start = 0f;
        for (var progress = 0f; progress < 1; )
        {
            // With no time given, one step takes the bar to the goal.
            progress += seconds > 0 ? Clock.DeltaTime / seconds : 1;

            // From the bottom, the start is taken again once the bar has left it.
            if (start == 0)
            {
                start = scrollRect.VerticalPosition;
            }

            scrollRect.VerticalPosition = Maths.Lerp(start, goal, Maths.Clamp01(progress));
            yield return null;
        }
    }

    private void PlayDebut(float delay)
    {
        _shouldPlayInitAnimationDelayTime = delay;
        foreach (var (index, cell) in _contentItemList.Index())
        {
            var line = index / CellsPerLine;
            PlayDebutAnimation(cell, line * DebutLineDelay, index == _contentItemList.Count - 1);
        }
    }

    private void SlideIn(int fromIndex)
    {
        var cellSize = _contentItemIndexDictionary.Values.FirstOrDefault()?.Rect.Size ?? Vector2.Zero;
        var slot = cellSize + new Vector2(horizontalSpacing, verticalSpacing);
        foreach (var (_, cell) in _contentItemIndexDictionary.Where(bound => bound.Key >= fromIndex))
        {
            SlideFrom(cell, slot, SlideSeconds).WithDelay(SlideDelay);
        }

        CreateMask(SlideSeconds);
    }

    /// <summary>Puts a cell further along the list and tweens it back.</summary>
    private Tween SlideFrom(Node cell, Vector2 distance, float seconds)
    {
        var goal = cell.LocalPosition;
        cell.LocalPosition += _isVertical ? new Vector3(0, -distance.Y, 0) : new Vector3(distance.X, 0, 0);
        return cell.TweenLocalPosition(goal, seconds);
    }
}
