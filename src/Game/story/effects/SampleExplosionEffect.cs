using System.Collections;

namespace Tarnwik.Game.Story.Effects;

/// <summary>Scatters copies of a node, then flies them one by one into a target, which pulses at each. Times are seconds.</summary>
public class SampleExplosionEffect : Component
{
    /// <summary>What the pieces are copies of.</summary>
    public Node? targetObj;

    /// <summary>The parent and origin of the pieces.</summary>
    public Node? hangpoint;
    public Node? targetPos;

    // Ranges, from x to y: the number of pieces, their scale, and their turn in degrees.
    public Vector2 rand_count = new(10, 15);
    public Vector2 rand_size = Vector2.One;
    public Vector2 rand_rot = new(0, 360);

    /// <summary>The radius of the scatter.</summary>
    public float rand_circle = 80;

    /// <summary>The longest growth, and the length of the turn.</summary>
    public float elapsedTime0 = 0.2f;
    public Curve? endCurve0;

    /// <summary>The longest scatter, and the pause after it.</summary>
    public float elapsedTime1 = 1;
    public Curve? endCurve1;

    /// <summary>The flight into the target.</summary>
    public float elapsedTime2 = 1;

    /// <summary>The pause between two flights.</summary>
    public float elapsedInteval = 1;

    /// <summary>The target's scale at rest, and a piece's on arrival.</summary>
    public Vector3 targetObjScale = Vector3.One;

    // The target's pulse.
    public Vector3 targetObjScaleShake = new(1.2f);
    public float targetObjScaleShakeDurateion = 0.1f;
    public Curve? endCurve;

    private Action? callbackComplete;
    private Action? callback;

    /// <param name="callbackComplete">Runs one pause after the last piece has set off.</param>
    /// <param name="callback">Runs at each arrival.</param>
    /// <param name="splitCount">The number of pieces.</param>
    public void Play(Action? callbackComplete, Action? callback, out int splitCount)
    {
        (this.callbackComplete, this.callback, splitCount) = (callbackComplete, callback, 0);
        if (!targetObj.Exists() || !hangpoint.Exists() || !targetPos.Exists())
        {
            Log.Error("Sample Explosion Effect Play Failed!");
            callbackComplete?.Invoke();
            return;
        }

        stop();
        splitCount = (int)Roll(rand_count);
        var objectsToAnimate = Enumerable.Range(0, splitCount).Select(_ => MakePiece(targetObj)).ToList();
        StartRoutine(ScatterAndCollect(objectsToAnimate, targetPos));
    }

    public void stop()
    {
        StopAllRoutines();
        TransformUtil.ClearChildren(hangpoint.IfExists(), immediate: true);
    }

    protected override void OnDisable() => stop();

    private static float Roll(Vector2 range) => Chance.Range(range.X, range.Y);

    private Node MakePiece(Node original)
    {
        var piece = original.Copy(hangpoint);
        piece.SetActive(true);
        piece.LocalPosition = piece.LocalScale = Vector3.Zero;
        piece.Rotation = Quaternion.Identity;
        return piece;
    }

    private IEnumerator ScatterAndCollect(List<Node> lst_find, Node target)
    {
        lst_find.ForEach(Scatter);
        yield return Wait.Seconds(elapsedTime1);
        for (var turns = lst_find.Count; turns > 0; turns--)
        {
            if (
                lst_find
                    .Where(piece => piece.Exists())
                    .MinBy(piece => Vector3.Distance(piece.Position, target.Position)) is
                { } nearest
            )
            {
                lst_find.Remove(nearest);
                Launch(nearest, target);
            }

            yield return Wait.Seconds(elapsedInteval);
        }

        callbackComplete?.Invoke();
    }

    private void Scatter(Node piece)
    {
        var place = (Chance.InsideUnitCircle * rand_circle).WithZ(0);
        piece.TweenScale(new Vector3(Roll(rand_size)), Chance.Range(0, elapsedTime0)).WithEase(endCurve0);
        piece.TweenLocalPosition(place, Chance.Range(0, elapsedTime1)).WithEase(endCurve1);
        piece.TweenRotation(Maths.AngleAxis(Roll(rand_rot), Vector3.UnitZ), elapsedTime0).WithEase(endCurve0);
    }

    private void Launch(Node piece, Node target)
    {
        piece.TweenPosition(target.Position, elapsedTime2).OnComplete(() => Arrive(piece, target));
        piece.TweenScale(targetObjScale, elapsedTime2);
        piece.TweenLocalRotation(Quaternion.Identity, elapsedTime2);
    }

    private void Arrive(Node piece, Node target)
    {
        if (target.Exists())
        {
            Tweens.Kill(target, complete: true);
            target
                .TweenScale(targetObjScaleShake, targetObjScaleShakeDurateion)
                .WithEase(endCurve)
                .OnComplete(() => target.LocalScale = targetObjScale);
        }

        piece.Destroy();
        callback?.Invoke();
    }
}
