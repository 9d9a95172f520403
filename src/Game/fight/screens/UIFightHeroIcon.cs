/*
 * Shows one hero, or an empty place, and runs that hero's cooldown frame by frame. Init binds the
 * place to a hero, EnterCd starts the cooldown, and OnUpdate advances it until ExitCd hides it.
 * While the pointer is held down, OnUpdate also raises OnPressHeroIcon again and again with the
 * hero's object id. A pause stops both, whether it comes from the PauseFight event or from Pause.
 */
namespace Tarnwik.Game.Fight.Screens;

/// <summary>A place in the hero bar: a hero's face, skill count and cooldown. Holding it shows the hero's range.</summary>
public class UIFightHeroIcon : Entity, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const int Empty = -1;

    private const string SecondsFormat = "0.#";

    public Node? NoneHeroObj;
    public Node? HeroObj;
    public Image? ImageHeroIcon;
    public Image? ImageCdProgress;
    public Label? textUpgradeNumber;
    public Label? textCD;
    public Label? textHeroName;

    /// <summary>The least time between two reports of a press, in seconds.</summary>
    public float delay = 0.02f;

    /// <summary>
    /// The hero's id in heroTable. Skill upgrades are reported by this id, whereas Id tells heroes
    /// on the field apart.
    /// </summary>
    private int heroExcelId = Empty;
    private bool isPause;
    private bool enterCd;
    private float cdTime;

    /// <summary>Seconds of the cooldown that have passed.</summary>
    private float cur_time;
    private bool isDown;
    private double lastIsDownTime;

    /// <summary>The hero's object id, not its table id.</summary>
    public override int Id { get; set; } = Empty;

    public override void Init(int id)
    {
        Id = id;
        isPause = false;
        NoneHeroObj?.SetActive(id == Empty);
        HeroObj?.SetActive(id != Empty);
        if (id == Empty)
        {
            heroExcelId = Empty;
            textUpgradeNumber?.Node.SetActive(false);
        }
        else if (XFightController.instance.heroMgr.GetHero(id)?.HeroTable is { } hero)
        {
            heroExcelId = hero.id;
            ShowCooldown(false);
            textHeroName?.Text = DataManager.instance.GetString(hero.heroName);
            FightWidgets.ShowHero(ImageHeroIcon, hero);
            textUpgradeNumber?.Node.SetActive(true);
            OnUpgradeHeroSkill(hero.id);
        }
    }

    /// <summary>
    /// A call during a running cooldown starts it afresh with the new length.
    /// </summary>
    public void EnterCd(float seconds)
    {
        cdTime = seconds;
        cur_time = 0;
        enterCd = true;
        ShowCooldown(true);
        ImageCdProgress?.FillAmount = 0;
        textCD?.Text = seconds.ToString(SecondsFormat);
    }

    public void ExitCd()
    {
        enterCd = false;
        ShowCooldown(false);
    }

    public override void Pause() => isPause = true;

    public override void Resume() => isPause = false;

    public void OnPointerDown(PointerEvent pointer)
    {
        isDown = true;
        lastIsDownTime = Clock.Time;
    }

    public void OnPointerUp(PointerEvent pointer) => isDown = false;

    public void OnPointerExit(PointerEvent pointer) => isDown = false;

    protected override void OnEnable() => Subscribe(Subscription.Add);

    protected override void OnDisable()
    {
        // The pointer may be released while the icon is disabled, so the press is ended here;
        // otherwise it would go on being reported after enabling.
        isDown = false;
        Subscribe(Subscription.Remove);
    }

    private void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.PauseFight, onPauseFight);
        on.To(ref XFightEvent.OnUpgradeHeroSkill, OnUpgradeHeroSkill);
    }

    protected override void OnUpdate()
    {
        if (isPause)
        {
            return;
        }

        if (enterCd)
        {
            RunCooldown();
        }

        if (isDown && Clock.Time - lastIsDownTime > delay)
        {
            // Restarts the wait, so a held press is reported repeatedly, with more than the delay
            // between two reports.
            lastIsDownTime = Clock.Time;
            XFightEvent.OnPressHeroIcon?.Invoke(Id);
        }
    }

    private void RunCooldown()
    {
        cur_time += Clock.DeltaTime;
        // Leaving here keeps the label from going below zero, and a cooldown of zero seconds from
        // reaching the division.
        if (cur_time >= cdTime)
        {
            ExitCd();
            return;
        }

        // The fill is the share still left: 1 second into a cooldown of 4 gives 0.75, and the
        // label reads 3.
        ImageCdProgress?.FillAmount = 1 - cur_time / cdTime;
        textCD?.Text = (cdTime - cur_time).ToString(SecondsFormat);
    }

    private void ShowCooldown(bool shown) => UICommon.SetVisible<Graphic>([ImageCdProgress, textCD], shown);

    private void onPauseFight(bool pause) => isPause = pause;

    /// <summary>
    /// The event reaches every enabled icon, so each one ignores upgrades of other heroes. The
    /// count is read from the fight's data, not added up here.
    /// </summary>
    private void OnUpgradeHeroSkill(int heroId)
    {
        if (heroId == heroExcelId)
        {
            textUpgradeNumber?.Text = XFightData.instance.GetUpgradeCount(heroId).ToString();
        }
    }
}
