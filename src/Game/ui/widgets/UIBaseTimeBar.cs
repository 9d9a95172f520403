namespace Tarnwik.Game.UI.Widgets;

/// <summary>A bar that hangs in the scene over a node, hides when the camera is far out, and can fill over time.</summary>
public class UIBaseTimeBar : Component
{
    public Image? ImageProgress;
    public Canvas? canvas;

    /// <summary>A key for the bar's owner.</summary>
    public int Id;

    protected Camera? mainCamera;

    /// <summary>The bar moves to its target every frame.</summary>
    protected bool isNeedUpdatePos;
    protected Node? m_target;
    protected CancellationTokenSource? cts;

    /// <summary>Seconds that a static fill takes.</summary>
    protected float duration;

    /// <summary>Fills over the given seconds and then destroys itself; with none it stays.</summary>
    public virtual void Init(Node? target, float WaitTime)
    {
        Follow(target);
        FillUp(WaitTime);
        if (WaitTime > 0)
        {
            cts = new CancellationTokenSource();
            waitTime(WaitTime, DestroyBar, cts.Token);
        }
    }

    /// <summary>Sets up an empty bar that <see cref="StartStatic"/> runs and pauses.</summary>
    public virtual void InitStatic(Node? target, float duration)
    {
        this.duration = duration;
        Follow(target);
    }

    public virtual void StartStatic(bool value)
    {
        if (!value)
        {
            PauseStatic();
            return;
        }

        FillUp(duration);
        cts = new CancellationTokenSource();
        waitTime(duration, OnStaticEnd, cts.Token);
    }

    public virtual void OnStaticEnd() { }

    public virtual void PauseStatic()
    {
        // Killed rather than paused: a restart makes a new tween, so paused ones would only pile up.
        StopFilling();
        cts?.Cancel();
    }

    public virtual void waitTime(float time, Action? callback, CancellationToken token) =>
        UIDelay.After(time, callback, token);

    /// <summary>Ends a timed bar early. One that never waited stays.</summary>
    public virtual void Cancle()
    {
        if (cts != null)
        {
            cts.Cancel();
            DestroyBar();
        }
    }

    public virtual void DestroyBar()
    {
        if (this.Exists())
        {
            StopFilling();
            Node.Destroy();
        }
    }

    public virtual void onCameraSizeChanged(float orthographicSize) => checkCameraSizeView();

    public virtual void checkCameraSizeView() =>
        canvas.IfExists()?.Node.SetActive(CameraController.instance.IsZoomToHideOutViewSize());

    public virtual void setCanvasRendMode()
    {
        mainCamera = Camera.Main;
        canvas?.Camera = mainCamera;
        canvas?.RenderMode = RenderMode.World;
    }

    public virtual void UpdatePosition()
    {
        if (m_target.Exists())
        {
            Node.Position = m_target.Position;
        }
    }

    public virtual void RefreshLayout() => UICommon.RefreshLayout(Node);

    protected override void OnCreate() => CameraEvent.OnCameraSizeChanged += onCameraSizeChanged;

    protected override void OnDestroy() => CameraEvent.OnCameraSizeChanged -= onCameraSizeChanged;

    protected override void OnUpdate()
    {
        if (isNeedUpdatePos)
        {
            UpdatePosition();
        }
    }

    private void Follow(Node? target)
    {
        m_target = target;
        isNeedUpdatePos = true;
        setCanvasRendMode();
        ImageProgress?.FillAmount = 0;
        if (target.Exists())
        {
            Node.SetParent(target);
        }

        UpdatePosition();
    }

    private void FillUp(float seconds)
    {
        if (ImageProgress is { } image)
        {
            Tweens
                .To(image, () => image.FillAmount, amount => image.FillAmount = amount, 1, seconds)
                .WithEase(Ease.Linear);
        }
    }

    private void StopFilling()
    {
        if (ImageProgress != null)
        {
            Tweens.Kill(ImageProgress);
        }
    }
}
