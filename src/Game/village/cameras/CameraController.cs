namespace Tarnwik.Game.Village.Cameras;

/// <summary>The village's camera rig: it follows drags and pinches, and stays over the island.</summary>
public class CameraController : SingletonSceneUniversal<CameraController>
{
    private const float PanSeconds = 0.2f;

    /// <summary>A dying pinch changes the size by less than this for a long time; nobody could see it.</summary>
    private const float NegligibleZoom = 1e-4f;

    /// <summary>Where the rig may stand at the base size. Without it there is no bound, no glide and no zoom.</summary>
    public Collider? VisibleArea;
    public Circle? circle;
    public float Dampening = 0.1f;

    /// <summary>World units a second at which the rig glides to where it should be.</summary>
    public float Smoothness = 0.5f;

    /// <summary>A fling carries the rig as far as the finger would have gone in this time.</summary>
    public float FlingSeconds = 1;

    /// <summary>A velocity up to this counts as none.</summary>
    public float Approximately = 0.01f;
    public float SmoothnessOfScale = 0.5f;
    public float ScaleThreshold = 0.15f;

    /// <summary>The share by which zooming slows each frame.</summary>
    public float ScaleDampening = 0.1f;

    // The limits of the camera's size, as multiples of the size that it was created with.
    public float MinimumScale = 0.3f;
    public float MaximumScale = 1.05f;

    /// <summary>The share of an overshoot that is taken back each frame.</summary>
    public float BounceModifier = 0.2f;
    public bool BouncyScale;

    /// <summary>A further factor on the visible area's height.</summary>
    public float sizeScaleY = 2;

    private readonly PanGesture panGesture = new();
    private Camera? _camera;

    /// <summary>World units added to <see cref="newPosition"/> each frame.</summary>
    private Vector3 velocity;
    private Vector3 dragStartPosition;

    /// <summary>Where the rig wants to be.</summary>
    private Vector3 newPosition;
    private bool isPause;
    private bool isLocked;
    private bool isLockedPan;

    private float baseOrthographicSize;
    private Vector3 baseVisibleAreaScale;

    /// <summary>The factor on the size in each frame.</summary>
    private float zoomSpeed = 1;

    public PinchGesture ScaleGesture { get; } = new();
    public bool isOpenFightUI { get; set; }

    private bool IsHeld => isPause || isLocked || isLockedPan || isOpenFightUI;
    private bool IgnoresGestures => IsHeld || CameraEvent.IsCameraInFocus || CameraEvent.IsCameraFocusing;

    public static float DampenFactor(float dampening, float elapsed) =>
        dampening < 0 ? 1 : 1 - MathF.Exp(-dampening * elapsed);

    /// <summary>Whether the camera is near enough to look into the buildings.</summary>
    public bool IsZoomToHideOutViewSize() => _camera?.OrthographicSize <= CameraSetting.ZoomToHideOutViewSize;

    public void PanCameraRigTo(Vector3 target, Action? callbcak)
    {
        Tweens.Complete(Node);
        CameraEvent.IsCameraInFocus = true;
        Node.TweenPosition(getSafePos(target), PanSeconds).OnComplete(Arrive);

        void Arrive()
        {
            Rest();
            CameraEvent.IsCameraInFocus = false;
            callbcak?.Invoke();
        }
    }

    public void PanCameraRigImmediateTo(Vector3 target)
    {
        Node.Position = getSafePos(target);
        Rest();
    }

    public Vector3 getSafePos(Vector3 position)
    {
        if (!VisibleArea.Exists())
        {
            return position;
        }

        return circle.Exists()
            ? circle.Confine(position, Node.Position.Y)
            : RigMaths.ConfineToBox(position, VisibleArea, _camera?.Orthographic ?? true);
    }

    /// <summary>Bounds the wanted position, or else the rig's own, and tells whether it lay outside.</summary>
    public bool HandlePanVisibleArea(out Vector3 bounded, Vector3 wanted, bool updatePosition = true)
    {
        var position = updatePosition ? wanted : Node.Position;
        bounded = getSafePos(position);
        return bounded != position;
    }

    public void CheckSafePos() => Node.Position = getSafePos(newPosition);

    public void MoveTo(Vector3 position) => Node.LocalPosition = getSafePos(position);

    public void OnOpenFightUI(bool value) => isOpenFightUI = value;

    public void Pause(bool pause) => isPause = pause;

    public virtual void Pause() => Pause(true);

    public virtual void Resume() => Pause(false);

    protected override void OnCreate()
    {
        _camera = GetInChildren<Camera>();
        baseOrthographicSize = _camera?.OrthographicSize ?? 0;
        newPosition = Node.Position;
        circle ??= VisibleArea?.GetComponent<Circle>();
        baseVisibleAreaScale = VisibleArea?.Node.LocalScale ?? Vector3.One;
        panGesture.StateUpdated += StateUpdated_Pan;
        ScaleGesture.StateUpdated += Gesture_Updated;

        Subscribe(Subscription.Add);
        CameraEvent.GetSafePos = getSafePos;
    }

    protected override void OnEnable()
    {
        ScaleGesture.Threshold = ScaleThreshold;
        Gestures.Add(panGesture);
        Gestures.Add(ScaleGesture);
    }

    protected override void OnLateUpdate()
    {
        if (IsHeld)
        {
            return;
        }

        if (CameraEvent.IsCameraInFocus)
        {
            Rest();
            zoomSpeed = 1;
        }
        else if (VisibleArea.Exists() && _camera.Exists())
        {
            Glide();
            Zoom(_camera, VisibleArea);
        }
    }

    protected override void OnDisable()
    {
        Gestures.Remove(panGesture);
        Gestures.Remove(ScaleGesture);
    }

    protected override void OnDestroy()
    {
        Subscribe(Subscription.Remove);
        CameraEvent.GetSafePos -= getSafePos;
    }

    private void Subscribe(Subscription on)
    {
        on.To(ref CameraEvent.ExitCameraFocusCallback, onExitCameraFocusCallback);
        on.To(ref CameraEvent.PanCameraRigTo, PanCameraRigTo);
        on.To(ref CameraEvent.PanCameraRigImmediateTo, PanCameraRigImmediateTo);
        on.To(ref GameEvent.LockCamera, onLockCamera);
        on.To(ref GameEvent.LockCameraPan, onLockCameraPan);
    }

    private void onLockCamera(bool value) => isLocked = value;

    private void onLockCameraPan(bool value) => isLockedPan = value;

    /// <summary>The exit may have moved the rig in this very frame, so its own position counts.</summary>
    private void onExitCameraFocusCallback() => PanCameraRigImmediateTo(Node.Position);

    private void Rest() => (velocity, newPosition) = (Vector3.Zero, Node.Position);

    private void StateUpdated_Pan(Gesture gesture)
    {
        if (IgnoresGestures || !_camera.Exists())
        {
            return;
        }

        switch (gesture.State)
        {
            case GestureState.Began when !_camera.Orthographic:
                dragStartPosition = RigMaths.GroundUnder(_camera, panGesture.Position) ?? dragStartPosition;
                break;
            case GestureState.Executing:
                newPosition = Node.Position + RigMaths.DragShift(_camera, panGesture, dragStartPosition) ?? newPosition;
                CheckSafePos();
                break;
            case GestureState.Ended:
                velocity = RigMaths.Fling(_camera, panGesture).WithZ(0) * FlingSeconds;
                break;
        }
    }

    private void Gesture_Updated(Gesture gesture)
    {
        if (!IgnoresGestures && gesture.State == GestureState.Executing)
        {
            zoomSpeed = 2 - ScaleGesture.ScaleMultiplier;
        }
    }

    private void Glide()
    {
        newPosition = getSafePos(newPosition + velocity);
        if (Node.Position != newPosition)
        {
            Node.Position = Maths.MoveTowards(Node.Position, newPosition, Smoothness * Clock.DeltaTime);
        }

        velocity *= DampenFactor(Dampening, Clock.DeltaTime);
        if (velocity.Length() <= Approximately)
        {
            velocity = Vector3.Zero;
        }
    }

    private void Zoom(Camera camera, Collider area)
    {
        zoomSpeed = Maths.Lerp(zoomSpeed, 1, ScaleDampening);
        var scale = camera.OrthographicSize / baseOrthographicSize * zoomSpeed;
        scale =
            ScaleGesture.State == GestureState.Executing
                ? RigMaths.Hold(scale, MinimumScale, MaximumScale, BouncyScale)
                : RigMaths.BounceBack(scale, MinimumScale, MaximumScale, BounceModifier);

        var size = scale * baseOrthographicSize;
        if (MathF.Abs(size - camera.OrthographicSize) > NegligibleZoom)
        {
            camera.OrthographicSize = size;
            CameraEvent.OnCameraSizeChanged?.Invoke(size);
        }

        // A wider view may travel less.
        area.Node.LocalScale =
            baseVisibleAreaScale * new Vector3(1, sizeScaleY, 1) * (baseOrthographicSize / camera.OrthographicSize);
    }
}
