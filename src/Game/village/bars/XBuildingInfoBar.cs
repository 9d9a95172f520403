using System.Collections;

namespace Tarnwik.Game.Village.Bars;

/// <summary>A building's level and product. It shows while the player drags the map, at any zoom.</summary>
public class XBuildingInfoBar : UIBaseTimeBar
{
    public Image? ImageResource;
    public Label? TextBuildingLevel;
    public float fade_to_show_time = 0.2f;

    /// <summary>Real seconds for which it stays after the finger has lifted.</summary>
    public float fade_to_hold = 1;

    /// <summary>Faded as a whole; without one, each graphic is faded.</summary>
    public CanvasGroup? canvasGroup;

    private List<Graphic> maskables = [];
    private Routine? fadeRoutine;
    private float alpha;
    private int buildingId;

    /// <summary>0 while there is nothing to show.</summary>
    private int buildingLv;

    public void InitView(int buildingId)
    {
        this.buildingId = buildingId;
        setCanvasRendMode();
        UICommon.SetItemIcon(ImageResource, XBuildingData.instance.GetCurBuildingProduceItemId(buildingId));
        initLv();
    }

    public virtual void onUpgradeBuilding(int id, long finishTime)
    {
        if (id == buildingId)
        {
            initLv();
        }
    }

    protected override void OnCreate()
    {
        canvasGroup ??= GetInChildren<CanvasGroup>(includeInactive: true);
        maskables = canvasGroup is null ? GetAllInChildren<Graphic>(includeInactive: true) : [];
    }

    protected override void OnEnable()
    {
        // A fade out that the hiding of its layer cut short must not leave it standing.
        SetAlpha(0);
        Subscribe(Subscription.Add);
    }

    protected override void OnDisable() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref InputEvent.OnTapScreenMove, OnTapScreenMove);
        on.To(ref InputEvent.OnTapScreenUp, OnTapScreenUp);
        on.To(ref GameDataEvent.UpgradeBuilding, onUpgradeBuilding);
    }

    private void initLv()
    {
        if (XBuildingData.instance.GetBuildingModel(buildingId) is not { } model)
        {
            return;
        }

        buildingLv = model.Level;
        TextBuildingLevel?.Text = $"Lv.{buildingLv}";
    }

    private void OnTapScreenMove(int touches) => StartFade(1, hold: 0);

    private void OnTapScreenUp(int touches) => StartFade(0, fade_to_hold);

    private void StartFade(float end, float hold)
    {
        if (CameraEvent.IsCameraInFocus || buildingLv == 0)
        {
            return;
        }

        fadeRoutine?.Stop();
        fadeRoutine = StartRoutine(Fade(end, fade_to_show_time, hold));
    }

    private IEnumerator Fade(float end, float seconds, float hold)
    {
        if (seconds <= 0)
        {
            yield break;
        }

        yield return Wait.RealSeconds(hold);
        for (var elapsed = Clock.FixedStep; elapsed < seconds; elapsed += Clock.FixedStep)
        {
            SetAlpha(float.Lerp(alpha, end, elapsed / seconds));
            yield return Wait.FixedStep;
        }

        SetAlpha(end);
    }

    private void SetAlpha(float value)
    {
        alpha = value;
        canvasGroup?.Alpha = value;
        foreach (var graphic in maskables)
        {
            graphic.Color = graphic.Color.WithAlpha(value);
        }
    }
}
