namespace Tarnwik.Game.Story.Conversation;

/// <summary>The kinds of picture transition.</summary>
public enum EnumPicAni
{
    None = 0,
    Zoom = 1,
    LeftMove = 2,
    RightMove = 3,
    UpMove = 4,
    DownMove = 5,
}

/// <summary>Plays a transition of a picture. It has a child for each kind, of that name, with a tween animation.</summary>
public class UIConversationPicAnimation : Component
{
    private static readonly Vector2 DownMoveSize = new(PictureFrame.Width, 4672);

    /// <summary>The picture of the latest transition.</summary>
    private Node? targetAni;

    /// <param name="pivot">Counts only for a zoom.</param>
    public void Show(Node? target, float duration, Vector2 pivot, Action? completion, EnumPicAni kind)
    {
        if (!target.Exists() || Node.Find(kind.ToString()) is not { } holder)
        {
            return;
        }

        Finish();
        target.SetParent(holder, keepWorldPlacement: false);
        targetAni = target;
        var animation = holder.GetComponent<TweenAnimation>();
        animation?.Enabled = false;
        if (kind == EnumPicAni.Zoom)
        {
            target.Rect.Pivot = pivot;
            animation?.Duration = duration;
        }

        if (kind is EnumPicAni.None or EnumPicAni.Zoom)
        {
            PlayAni(animation, completion);
        }
        else
        {
            target
                .TweenAnchoredPosition(PrepareMove(target.Rect, kind), duration)
                .WithEase(animation?.Ease ?? default)
                .OnComplete(completion);
        }

        target.SetActive(true);
    }

    /// <summary>Ends a transition without calling back, so that it does not run on into the next picture.</summary>
    public void Finish()
    {
        StopMove();
        foreach (var animation in GetAllInChildren<TweenAnimation>(includeInactive: true))
        {
            animation.OnComplete.Clear();
            animation.Kill(complete: true);
        }
    }

    public virtual void PlayAni(TweenAnimation? animation, Action? completion)
    {
        if (animation.Exists())
        {
            animation.Enabled = true;
            animation.Node.SetActive(true);
            CallOnly(animation.OnComplete, completion);
            animation.Restart();
        }
    }

    public virtual void RewindAni(TweenAnimation? animation, Action? completion)
    {
        if (animation.Exists())
        {
            animation.Enabled = true;
            animation.PlayBackwards();
            CallOnly(animation.OnRewind, completion);
        }
    }

    protected override void OnDestroy() => StopMove();

    /// <summary>Sets the picture against the side that it leaves by, and gives the end of its move.</summary>
    private static Vector2 PrepareMove(NodeRect picture, EnumPicAni kind)
    {
        var direction = kind switch
        {
            EnumPicAni.LeftMove => -Vector2.UnitX,
            EnumPicAni.RightMove => Vector2.UnitX,
            EnumPicAni.UpMove => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        picture.AnchorMin = picture.AnchorMax = picture.Pivot = PictureFrame.Middle + direction / 2;
        picture.SizeDelta = kind == EnumPicAni.DownMove ? DownMoveSize : picture.SizeDelta;
        picture.AnchoredPosition = Vector2.Zero;
        var keptInView = new Vector2(0, PictureFrame.IsScreenTall ? PictureFrame.ScreenHeight : 0);
        return direction * Vector2.Max(Vector2.Zero, picture.Size - keptInView);
    }

    private void StopMove()
    {
        if (targetAni != null)
        {
            Tweens.Kill(targetAni);
        }
    }

    private void CallOnly(Signal signal, Action? completion)
    {
        signal.Clear();
        signal.Add(() =>
        {
            if (this.Exists())
            {
                completion?.Invoke();
            }
        });
    }
}
