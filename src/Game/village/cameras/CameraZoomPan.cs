/*
 * Turns pan and pinch gestures into movement of the rig's node and into the field of view of its
 * child camera. Enabling or resuming registers the gestures. A drag moves the node at once, while
 * a pinch, or the end of a drag, only leaves a speed behind, which the late update spends frame by
 * frame until it fades. Positions set here go through getSafePos, which bounds them to VisibleArea
 * if there is one. While the game locks the camera or the rig is paused, the gesture handlers and
 * the late update do nothing.
 */
namespace Tarnwik.Game.Village.Cameras;

/// <summary>A rig that slides sideways or in depth, and zooms by the field of view. It knows nothing of focus.</summary>
public class CameraZoomPan : Component
{
    private const float PinchZoomSpeed = 6;
    private const float NegligiblePinch = 0.001f;

    /// <summary>
    /// Each rig adds its own bounds check here on creation; with several rigs present, a call
    /// returns the answer of the one added last.
    /// </summary>
    public static Func<Vector3, Vector3>? GetSafePos;
    private static CameraZoomPan? instance;

    public Collider? VisibleArea;
    public Circle? circle;
    public Node? fllow_target;
    public bool isUseHorizontalSlide = true;
    public float velocity_scale_x = 12;

    /// <summary>A vertical fling moves the rig in depth.</summary>
    public bool isUseVerticalSlide;
    public float velocity_scale_z = 12;

    /// <summary>The factor on a fling at each step of damping, and the seconds between two steps.</summary>
    public float damping = 0.5f;
    public float dampingInterval;
    public bool isUseScaleGesture;
    public float ScaleThreshold = 0.15f;
    public float ScaleSpeed = 0.01f;
    public float ScaleDampening = 0.1f;

    // The limits of the field of view, as multiples of the one that the camera was created with.
    public float MinimumScale = 0.1f;
    public float MaximumScale = 8;
    public float BounceModifier = 0.2f;
    public bool BouncyScale = true;

    private float dampingDuration;
    private Vector3 velocity;
    private float basefieldOfView;
    private Vector3 dragStartPosition;
    private Vector3 newPosition;
    /// <summary>
    /// The factor on the field of view for one frame: pinches push it away from 1, and Zoom draws
    /// it back.
    /// </summary>
    private float zoomSpeed = 1;
    private bool is_pause;

    public static CameraZoomPan? Instance => instance;

    public PinchGesture ScaleGesture { get; } = new() { ZoomSpeed = PinchZoomSpeed };
    public PanGesture PanGesture { get; } = new();
    public Camera Camera { get; private set; } = null!;
    public float PosZ { get; set; }
    public Vector2 lastScaleFocus { get; private set; }

    private bool IsHeld => GameValue.Instance.cameraLocked || is_pause;

    public void Pause(bool pause)
    {
        is_pause = pause;
        if (!pause)
        {
            RefreshGesture();
        }
    }

    public virtual void Pause() => Pause(true);

    public virtual void Resume() => Pause(false);

    public void PanToImmediate(Node? target, float off_x, float off_y)
    {
        if (target.Exists())
        {
            Node.Position = getSafePos(
                Node.Position with
                {
                    X = target.Position.X + off_x,
                    Y = Node.Position.Y + off_y,
                }
            );
        }
    }

    public void MoveTo(Vector3 position) => Node.LocalPosition = getSafePos(position);

    /// <summary>
    /// Works from newPosition, not from where the rig stands, so set that field first, as the drag
    /// does.
    /// </summary>
    public void CheckSafePos() => Node.Position = getSafePos(newPosition);

    /// <summary>An orthographic camera keeps all that it sees inside the area, not only its middle.</summary>
    public Vector3 getSafePos(Vector3 position)
    {
        if (!VisibleArea.Exists())
        {
            return position;
        }

        if (Camera.Orthographic)
        {
            // The camera's middle may roam over what the view leaves of the area: 20 wide less a
            // view of 8 gives 12, so 6 to either side of the centre. A view larger than the area
            // gives zero, which pins the camera to the centre.
            var room = Vector2.Max(VisibleArea.Bounds.Size - Camera.VisibleArea.Size, Vector2.Zero);
            return Rect.Around(VisibleArea.Bounds.Center, room).ClosestPoint(position.XY()).WithZ(position.Z);
        }

        // A circle takes precedence over the box, and only for a perspective camera.
        return circle?.Confine(position, Node.Position.Y)
            ?? RigMaths.ConfineToBox(position, VisibleArea, orthographic: false);
    }

    /// <summary>Bounds the wanted position, or else the rig's own, and tells whether it lay outside.</summary>
    public bool HandlePanVisibleArea(out Vector3 bounded, Vector3 wanted, bool updatePosition = true)
    {
        var position = updatePosition ? wanted : Node.Position;
        bounded = getSafePos(position);
        return bounded != position;
    }

    protected override void OnCreate()
    {
        Camera = GetInChildren<Camera>() ?? throw new InvalidOperationException($"{Node.Path} has no camera.");
        basefieldOfView = Camera.FieldOfView;
        newPosition = Node.Position;
        circle ??= VisibleArea?.GetComponent<Circle>();
        instance = this;
        GetSafePos += getSafePos;
        PanGesture.StateUpdated += PanGestureUpdate;
        ScaleGesture.StateUpdated += ScaleGestureUpdate;
    }

    protected override void OnEnable() => RefreshGesture();

    protected override void OnLateUpdate()
    {
        if (IsHeld)
        {
            return;
        }

        Slide();
        if (isUseScaleGesture)
        {
            Zoom();
        }
    }

    protected override void OnDisable() => RemoveGestures();

    protected override void OnDestroy() => GetSafePos -= getSafePos;

    private void RefreshGesture()
    {
        // Removing first keeps a resumed rig from registering its gestures twice, and drops the
        // pinch if isUseScaleGesture has been turned off since.
        RemoveGestures();
        ScaleGesture.Threshold = ScaleThreshold;
        if (isUseScaleGesture)
        {
            Gestures.Add(ScaleGesture);
        }

        Gestures.Add(PanGesture);
    }

    private void RemoveGestures()
    {
        Gestures.Remove(ScaleGesture);
        Gestures.Remove(PanGesture);
    }

    private void PanGestureUpdate(Gesture gesture)
    {
        if (IsHeld)
        {
            return;
        }

        switch (gesture.State)
        {
            case GestureState.Began when !Camera.Orthographic:
                dragStartPosition = RigMaths.GroundUnder(Camera, PanGesture.Position) ?? dragStartPosition;
                break;
            case GestureState.Executing:
                // The sum is worked out before the fallback, so a finger off the ground gives null
                // and keeps the last newPosition. With a perspective camera, a drag begun over x =
                // 3 that is now over x = 5 shifts the rig by -2, which brings 3 back under the
                // finger.
                newPosition = Node.Position + RigMaths.DragShift(Camera, PanGesture, dragStartPosition) ?? newPosition;
                CheckSafePos();
                break;
            case GestureState.Ended:
                var fling = RigMaths.Fling(Camera, PanGesture);
                velocity = new Vector3(isUseHorizontalSlide ? fling.X : 0, 0, isUseVerticalSlide ? fling.Y : 0);
                break;
        }
    }

    private void ScaleGestureUpdate(Gesture gesture)
    {
        var multiplier = ScaleGesture.ScaleMultiplier;
        // The tiny changes must be dropped: the step below is about ScaleSpeed in size however
        // small the pinch, and a multiplier of exactly 1 would count as pinching in.
        if (IsHeld || gesture.State != GestureState.Executing || MathF.Abs(multiplier - 1) <= NegligiblePinch)
        {
            return;
        }

        // A multiplier of 1.25 adds 0.0125 at the default speed, and 0.8 takes off the same.
        zoomSpeed += (multiplier > 1 ? multiplier : -1 / multiplier) * ScaleSpeed;
        lastScaleFocus = ScaleGesture.Focus;
    }

    private void Slide()
    {
        // Bounding the start first brings back a rig that already stands outside, without taking
        // that for a hit, which would end the fling.
        var hitBound = HandlePanVisibleArea(out var position, getSafePos(Node.Position) + SlideStep());
        Node.Position = position;
        if (hitBound)
        {
            velocity = Vector3.Zero;
            return;
        }

        // With the default interval of 0 this runs on each frame that hits no bound, so a speed of
        // 8 falls to 4, then 2. A longer interval spaces the steps out, but only where there is an
        // area.
        if (!VisibleArea.Exists() || dampingDuration >= dampingInterval)
        {
            velocity *= damping;
            dampingDuration = 0;
        }
        dampingDuration += Clock.DeltaTime;
    }

    /// <summary>With both slides on, only the one in depth is scaled by time.</summary>
    private Vector3 SlideStep()
    {
        if (isUseVerticalSlide)
        {
            return velocity with { Z = velocity.Z * velocity_scale_z * Clock.DeltaTime };
        }

        return isUseHorizontalSlide
            ? velocity with
            {
                X = velocity.X * velocity_scale_x * Clock.DeltaTime,
            }
            : Vector3.Zero;
    }

    private void Zoom()
    {
        zoomSpeed = Maths.Lerp(zoomSpeed, 1, ScaleDampening);
        var scale = zoomSpeed * Camera.FieldOfView / basefieldOfView;
        // By default a pinch may stretch the scale to 8.4, 5% past the maximum. Once it ends, each
        // frame covers a fifth of the way back: 8.4, 8.32, 8.256.
        scale =
            ScaleGesture.State == GestureState.Executing
                ? RigMaths.Hold(scale, MinimumScale, MaximumScale, BouncyScale)
                : RigMaths.BounceBack(scale, MinimumScale, MaximumScale, BounceModifier);
        Camera.FieldOfView = basefieldOfView * scale;
    }
}
