/*
 * Moves a model along a circle round _CenterPos and turns it to face that centre. InitScrutinize
 * must come first, as it records the place from which drags are measured. A drag adds to one of
 * two running angles, and the model is then placed afresh from its start by that whole angle. The
 * late update adds the automatic swing, extends the traced line and, after a drag, winds the
 * angles back to zero if IsRestRoate is set.
 */
namespace Tarnwik.Game.Village.Viewers;

/// <summary>Swings a model round a centre with a drag or on its own, and brings it back afterwards.</summary>
public class PlayerScrutinizeControl : Component, IDragHandler
{
    private const float SteepestSwing = 89;
    private const float FullTurn = 360;
    private const float SecondsUntilReturn = 3;
    private const int LongestTrace = 1000;

    // In degrees a second.
    private const float AutoSpeed = 300;
    private const float HorizontalReturnSpeed = 500;
    private const float VerticalReturnSpeed = 1000;

    // Degrees for each pixel of a drag.
    public float _fSpeedX = 0.4f;
    public float _fSpeedY = 0.1f;

    public Node? _CenterPos;
    public LineView? m_Line;
    public bool IsDrawLine;
    public bool IsVerticleRot;
    public bool IsAutoRoate;

    /// <summary>The model returns to its start after a drag.</summary>
    public bool IsRestRoate;

    private Vector3 m_BeginLocation;

    // The horizontal and the vertical swing, in degrees.
    private float m_Rotation;
    private float m_Rotation2;

    private bool m_IsEndDrag;
    private float m_EndDragTime;

    public Node? TargetPlayer { get; private set; }
    public Quaternion m_BeginRotation { get; private set; }

    public void InitScrutinize(Node? target)
    {
        TargetPlayer = target;
        if (target.Exists())
        {
            (m_BeginRotation, m_BeginLocation) = (target.LocalRotation, target.LocalPosition);
        }

        (m_Rotation, m_Rotation2) = (0, 0);
    }

    public void SetCenterPos(Node? pos) => _CenterPos = pos;

    public virtual void OnDrag(PointerEvent pointer)
    {
        m_IsEndDrag = false;
        var delta = pointer.Delta;
        // The larger movement decides the axis, and a tie goes to the horizontal. A delta of (3,
        // -10) changes the vertical swing by -1 degree at the default speed.
        if (IsVerticleRot && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            m_Rotation2 = Math.Clamp(m_Rotation2 + delta.Y * _fSpeedY, -SteepestSwing, SteepestSwing);
            SwingFromStart(Vector3.UnitX, m_Rotation2);
        }
        else
        {
            m_Rotation += delta.X * _fSpeedX;
            SwingFromStart(Vector3.UnitY, m_Rotation);
        }
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        (m_IsEndDrag, m_EndDragTime) = (true, 0);
        if (IsRestRoate)
        {
            // Drops whole turns, which leaves the model where it is but shortens the way back: 800
            // degrees become 80, and -400 become -40.
            m_Rotation %= FullTurn;
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsAutoRoate)
        {
            // Turns on from the present place and leaves m_Rotation alone, so a later drag does
            // not include this movement.
            Swing(Vector3.UnitY, AutoSpeed * Clock.DeltaTime);
        }

        Trace();
        m_EndDragTime += Clock.DeltaTime;
        if (IsRestRoate && m_IsEndDrag)
        {
            Return();
        }
    }

    private void Trace()
    {
        if (!m_Line.Exists())
        {
            return;
        }

        if (!IsDrawLine)
        {
            // Switching the drawing off empties the line, which also makes room again after a full
            // trace.
            m_Line.Points = [];
        }
        else if (TargetPlayer.Exists() && m_Line.Points.Length < LongestTrace)
        {
            m_Line.Points = [.. m_Line.Points, m_Line.Node.WorldToLocal(TargetPlayer.Position).XY()];
        }
    }

    private void Return()
    {
        // The horizontal swing waits for the delay, but the vertical one below starts back at
        // once. From its limit of 89 degrees that takes about 0.09 seconds.
        if (m_EndDragTime > SecondsUntilReturn && m_Rotation != 0)
        {
            m_Rotation = Maths.MoveTowards(m_Rotation, 0, HorizontalReturnSpeed * Clock.DeltaTime);
            SwingFromStart(Vector3.UnitY, m_Rotation);
        }

        if (m_Rotation2 != 0)
        {
            m_Rotation2 = Maths.MoveTowards(m_Rotation2, 0, VerticalReturnSpeed * Clock.DeltaTime);
            SwingFromStart(Vector3.UnitX, m_Rotation2);
        }
    }

    private void SwingFromStart(Vector3 axis, float degrees)
    {
        // The angle is a total, so the model must go back to its start first. Otherwise totals of
        // 20 and then 30 degrees would add up to 50.
        TargetPlayer.IfExists()?.LocalPosition = m_BeginLocation;
        Swing(axis, degrees);
    }

    /// <summary>Leaves the model upright and facing the centre.</summary>
    private void Swing(Vector3 axis, float degrees)
    {
        if (!TargetPlayer.Exists() || !_CenterPos.Exists())
        {
            return;
        }

        var offset = GameUtil.RotateVector(TargetPlayer.Position - _CenterPos.Position, axis, degrees);
        TargetPlayer.Position = _CenterPos.Position + offset;
        // Height is left out of the angle, which keeps the model upright. An offset of (-5, 0, 0)
        // gives a quarter turn, pointing its z axis along +x at the centre.
        TargetPlayer.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-offset.X, -offset.Z));
    }
}
