using System.Collections;

namespace Tarnwik.Game.Story.Effects;

/// <summary>Shakes the rotation of its node, with a strength that dies away.</summary>
public class CameraShakeEffect : Component
{
    /// <summary>How far apart the three axes read the noise, and how far from 0 they may begin.</summary>
    private const float NoiseSpan = 1000;

    private const float NoiseSlowdown = 10;

    /// <summary>Two rotations whose dot product is above this are the same.</summary>
    private const float SameRotation = 0.999999f;

    private static readonly Vector3 Bias = new(0.5f, 0.3f, 0.3f);

    /// <summary>The strength over the progress of a shake.</summary>
    public Curve ShakeCurve = new([(0, 1), (1, 0)]);

    /// <summary>Seconds.</summary>
    public float Duration = 2;
    public float Speed = 22;
    public float Magnitude = 1;

    /// <summary>The distance at which a shake is not felt. The source is the node itself, so it changes nothing.</summary>
    public float DistanceForce = 100;
    public float RotationDamper = 2;

    // These count while bNeedScale is on.
    public float DurationScale = 0.5f;
    public float SpeedScale = 0.5f;
    public float MagnitudeScale = 0.5f;
    public float DistanceForceScale = 0.5f;
    public float RotationDamperScale = 0.5f;

    private float m_durationScale;
    private float m_speedScale;
    private float m_magnitudeScale;
    private float m_rotationDamperScale;

    /// <summary>The rest rotation, taken at the first shake.</summary>
    private Vector3? eulerAngles;

    /// <summary>Seconds that are left of a timed shake.</summary>
    private float curShakedTime;
    private bool canUpdate;

    [Authored]
    public bool bNeedScale { get; set; }

    public bool IsPlayingShake { get; private set; }

    /// <summary>The offset of the latest step, in degrees.</summary>
    public Vector3 OldRotation { get; private set; }

    private float Length => Duration * m_durationScale;

    public void ChangeScale() =>
        (m_durationScale, m_speedScale, m_magnitudeScale, m_rotationDamperScale) = bNeedScale
            ? (DurationScale, SpeedScale, MagnitudeScale, RotationDamperScale)
            : (1, 1, 1, 1);

    public void PlayShake()
    {
        IsPlayingShake = true;
        eulerAngles ??= Node.Rotation.ToEuler();
        ChangeScale();
        StopAllRoutines();
        Node.Rotation = Maths.FromEuler(eulerAngles.Value);
        StartRoutine(Shake());
        StartRoutine(ChangePlayingShakeState());
    }

    /// <summary>Starts a fresh shake in every frame for so many seconds.</summary>
    public void PlayShakeForSetTime(float time) => curShakedTime = time;

    protected override void OnEnable()
    {
        ChangeScale();
        canUpdate = true;
    }

    protected override void OnUpdate()
    {
        if (curShakedTime > 0)
        {
            curShakedTime = Math.Max(0, curShakedTime - Clock.DeltaTime);
            PlayShake();
        }
    }

    private static Vector3 NoiseAt(float t) =>
        2 * new Vector3(Noise.At(t + NoiseSpan, t + NoiseSpan), Noise.At(t, 0), Noise.At(0, t)) - Vector3.One + Bias;

    private IEnumerator ChangePlayingShakeState()
    {
        yield return Wait.Seconds(Length);
        IsPlayingShake = false;
    }

    private IEnumerator Shake()
    {
        var (rest, offset) = (Node.Rotation.ToEuler(), Vector3.Zero);
        var noiseStart = Chance.Range(-NoiseSpan, NoiseSpan);
        var (elapsed, phase) = (0f, 0f);
        while (elapsed < Length && canUpdate)
        {
            elapsed += Clock.DeltaTime;
            var progress = elapsed / Duration * m_durationScale;
            var strength = ShakeCurve.Evaluate(progress);
            phase += strength * Clock.DeltaTime;

            // Something else has turned the node: the shake follows it.
            if (Math.Abs(Quaternion.Dot(Node.Rotation, Maths.FromEuler(rest + offset))) <= SameRotation)
            {
                rest = Node.Rotation.ToEuler();
            }

            var speed = Speed * m_speedScale;
            var swing = m_magnitudeScale * Magnitude * strength * MathF.Sin(phase * speed);
            offset =
                NoiseAt(noiseStart + progress * speed / NoiseSlowdown) * swing * RotationDamper * m_rotationDamperScale;
            Node.Rotation = Maths.FromEuler(rest + offset);
            OldRotation = offset;
            yield return null;
        }
    }
}
