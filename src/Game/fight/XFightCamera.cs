namespace Tarnwik.Game.Fight;

/// <summary>Keeps the whole field in view on any screen, and shakes it.</summary>
public class XFightCamera : SingletonSceneUniversal<XFightCamera>
{
    /// <summary>The width, in world units, that must always be visible.</summary>
    public float vaildWidth = 4.62f;
    public TweensCtr? tweensShakeScreenCtr;

    public Camera? Camera { get; private set; }

    private float FittingSize => vaildWidth / ((float)Screen.Width / Screen.Height) / 2;

    public void ShakeScreen() => tweensShakeScreenCtr?.Play();

    /// <summary>Widens the view if the field would be cut off.</summary>
    public void AdaptationX() => Camera?.OrthographicSize = Math.Max(Camera.OrthographicSize, FittingSize);

    public void Adaptation() => Camera?.OrthographicSize = FittingSize;

    protected override void OnCreate()
    {
        Camera = GetComponent<Camera>();
        AdaptationX();
        XFightEvent.ShakeScreen += ShakeScreen;
    }

    /// <summary>Not on enabling, which also happens to a fight object that is only being preloaded.</summary>
    protected override void OnStart() => BecomeInstance();

    protected override void OnDestroy() => XFightEvent.ShakeScreen -= ShakeScreen;
}
