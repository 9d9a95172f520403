/*
 * Drives the night from the clock's events. onTimeStateChange sets wantedDarkness and has
 * NightTint recolour the two child groups, while OnUpdate moves Darkness towards the wanted value
 * frame by frame for NightShade and NightGlow to read. OnCreate copies the palette into the static
 * fields, from which NightTint takes its fill colour and fade time, so it has to run before a tint
 * is applied. The timer tick separately switches the two fire effects.
 */
namespace Tarnwik.Game.Village.Weather;

/// <summary>Tints the island at night, and shows the warmth that spreads from the campfire.</summary>
public class XScenceEnviromentCtr : SingletonSceneUniversal<XScenceEnviromentCtr>
{
    // The night's palette, for the buildings to share.
    public static Color NightColor;
    public static Color NightSkeletonColor;
    public static Color NightInViewColor;
    public static Color NightGroundColor;
    public static float NightColorFadeTime;

    // Shown while the small fire is on, and while the big one is.
    public Node? effectSmallWaterCarForce;
    public Node? effectMassiveWindForce;

    public float nightColorFadeTime = 10;
    public Color nightColor = Color.Grey;
    public Color nightSkeletonColor = Color.FromBytes(4, 47, 73);
    public Color nightInViewColor = new(0.561f, 0.737f, 0.886f);
    public Color nightGroundColor = new(0, 0.502f, 0.902f);

    private BlinkMaterials? blinkMaterialsGround;
    private BlinkMaterials? blinkMaterialsUnGround;
    private RendererSet? renderers;
    /// <summary>
    /// Either 0 by day or 1 by night; Darkness trails behind it.
    /// </summary>
    private float wantedDarkness;

    /// <summary>The names of the two children that are tinted.</summary>
    public enum enumEnviromentNode
    {
        Grounds,
        UnGround,
    }

    /// <summary>How far the night has faded in, from 0 to 1.</summary>
    public static float Darkness { get; private set; }

    public bool isOpenFightUI { get; private set; }

    public void OnOpenFightUI(bool value)
    {
        isOpenFightUI = value;
        renderers?.SetVisible(!value);
    }

    protected override void OnCreate()
    {
        Subscribe(Subscription.Add);
        renderers = new RendererSet(Node);
        NightColor = nightColor;
        NightSkeletonColor = nightSkeletonColor;
        NightInViewColor = nightInViewColor;
        NightGroundColor = nightGroundColor;
        NightColorFadeTime = nightColorFadeTime;
        blinkMaterialsGround = TinterOf(enumEnviromentNode.Grounds);
        blinkMaterialsUnGround = TinterOf(enumEnviromentNode.UnGround);
    }

    /// <summary>
    /// With a fade time of 10, a frame of 0.02 seconds moves Darkness by 0.002. A change of hour in
    /// mid-fade carries on from the value reached, without a jump.
    /// </summary>
    protected override void OnUpdate() =>
        Darkness = Maths.MoveTowards(Darkness, wantedDarkness, Clock.DeltaTime / nightColorFadeTime);

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref TarnwikTimer.OnTimeStateChange, onTimeStateChange);
        on.To(ref TarnwikTimer.OnTimerTick, onTimerTick);
    }

    private static void setNodeColor(BlinkMaterials? tinter, Color night, bool isNight, bool isTween)
    {
        if (tinter.Exists())
        {
            NightTint.Apply(tinter, night, isNight, isTween);
        }
    }

    /// <summary>
    /// The enum member's name is used as the child's name, so renaming only one of them leaves the
    /// tinter null and that child untinted.
    /// </summary>
    private BlinkMaterials? TinterOf(enumEnviromentNode child) =>
        Node.FindChildEx(child.ToString())?.GetOrAddComponent<BlinkMaterials>();

    private void onTimeStateChange(bool isDayTime, bool isInit)
    {
        wantedDarkness = isDayTime ? 0 : 1;
        if (isInit)
        {
            // An initial report has nothing to fade from, so Darkness jumps to its end, just as
            // isTween is false for the colours below.
            Darkness = wantedDarkness;
        }

        setNodeColor(blinkMaterialsGround, nightGroundColor, isNight: !isDayTime, isTween: !isInit);
        setNodeColor(blinkMaterialsUnGround, nightColor, isNight: !isDayTime, isTween: !isInit);
    }

    private void onTimerTick(int gameTime)
    {
        effectSmallWaterCarForce?.SetActive(GameUIInterface.Instance.isOpenSmallFire());
        effectMassiveWindForce?.SetActive(GameUIInterface.Instance.isOpenBigFire());
    }
}
