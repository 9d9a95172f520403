using System.Collections;

namespace Tarnwik.Game.Village.Weather;

/// <summary>Shows the sun, and how cold it is: three phases, each with its own objects and strength of snow.</summary>
public class XScenceBlizzardCtr : SingletonSceneUniversal<XScenceBlizzardCtr>
{
    private const float NoPhase = -1;

    /// <summary>The small sun of a fair day.</summary>
    public Node? xiaotaiyang;

    /// <summary>The big sun of a day with snowfall.</summary>
    public Node? dataiyang;

    /// <summary>The snow. The first number of its material's control vector is its strength.</summary>
    public Renderer? particleSystemRenderer;
    public string particleContrlProperty = Particles.StormProperty;

    /// <summary>Degrees below comfort at which the first bad phase turns into the second.</summary>
    public float temperature_bad_offset = 5;

    // The snow's strength in each phase. They must differ, since they also tell the phases apart.
    public float normal_temperature;
    public float temperature_bad_value1 = 0.5f;
    public float temperature_bad_value2 = 1;
    public float temperature_fade_duration = 1;

    public List<Node> sceneObjectNomal = [];
    public List<Node> sceneObjectBad1 = [];
    public List<Node> sceneObjectBad2 = [];

    private Vector4 initialParticlesProperty;
    private RendererSet? renderers;

    /// <summary>The strength last applied: that of a phase, or one between while a fade runs.</summary>
    public float cur_value { get; private set; }

    public bool isOpenFightUI { get; private set; }

    private static bool IsDayTime => TarnwikTimer.instance.IsDayTime();

    private bool IsSettled =>
        cur_value == NoPhase
        || cur_value == normal_temperature
        || cur_value == temperature_bad_value1
        || cur_value == temperature_bad_value2;

    public void OnOpenFightUI(bool value)
    {
        isOpenFightUI = value;
        renderers?.SetVisible(!value);
    }

    protected override void OnCreate()
    {
        Subscribe(Subscription.Add);
        initialParticlesProperty = particleSystemRenderer?.Material?.GetVector(particleContrlProperty) ?? Vector4.Zero;
        renderers = new RendererSet(Node);
        GameValue.temperature_bad_offset = temperature_bad_offset;
    }

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.Blizzard, onBlizzard);
        on.To(ref XBuildingEvent.OnAllBuildingInited, onBuildingsInited);
        on.To(ref TarnwikTimer.OnTimerTick, onTimerTick);
    }

    private void onBuildingsInited(int scenceId)
    {
        initDataiyang();
        xiaotaiyang?.SetActive(false);
        cur_value = NoPhase;
        GameDebug.Instance.CustomLog(
            "Blizzard",
            $"on Buildings Inited->IsBlizzard:{GameUIInterface.Instance.IsSnowing()},isDayTime:{IsDayTime}"
        );
    }

    private void onBlizzard(long time, bool value) => initDataiyang();

    private void initDataiyang() => dataiyang?.SetActive(IsDayTime && GameUIInterface.Instance.IsSnowing());

    private void onTimerTick(int gameTime)
    {
        xiaotaiyang?.SetActive(IsDayTime && !GameUIInterface.Instance.IsSnowing());
        initDataiyang();
        if (!IsSettled || TargetValue() is not { } target || target == cur_value)
        {
            return;
        }

        if (particleSystemRenderer.Exists())
        {
            StartRoutine(TweenXParticlesProperty(cur_value, target, temperature_fade_duration));
        }

        GameUtil.SetObjValue(sceneObjectNomal, target == normal_temperature);
        GameUtil.SetObjValue(sceneObjectBad1, target == temperature_bad_value1);
        GameUtil.SetObjValue(sceneObjectBad2, target == temperature_bad_value2);
    }

    private float? TargetValue()
    {
        if (!GameUIInterface.Instance.isEnvironmentBad())
        {
            return normal_temperature;
        }

        if (DataManager.instance.GetDataById<ScenesEnvironmentTable>(XScenceData.instance.ScenceId) is not { } climate)
        {
            return null;
        }

        var isBitter = GameUIInterface.Instance.GetCurTemperature() < climate.comfort - temperature_bad_offset;
        return isBitter ? temperature_bad_value2 : temperature_bad_value1;
    }

    private IEnumerator TweenXParticlesProperty(float from, float to, float duration)
    {
        for (var elapsed = Clock.DeltaTime; elapsed < duration; elapsed += Clock.DeltaTime)
        {
            setXParticlesProperty(float.Lerp(from, to, elapsed / duration));
            yield return null;
        }

        setXParticlesProperty(to);
    }

    private void setXParticlesProperty(float value)
    {
        cur_value = value;
        particleSystemRenderer
            .IfExists()
            ?.OwnMaterial.SetVector(particleContrlProperty, initialParticlesProperty with { X = value });
    }
}
