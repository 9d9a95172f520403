/*
 * Shows a villager's condition above its head: a row of icons for what ails it, bars for its
 * needs, and a looping effect with a weak walk. refrshBadState, run by initHeadBar and on each
 * timer tick, rebuilds the icon list from the current facts and switches the effect to match. The
 * bars take the icon row's place during an interaction or after a gain of warmth, and the row is
 * put back afterwards. destroyDisplay gives up both the bar and the effect.
 */
using static Tarnwik.Game.Villagers.Display.enumVillagerBadStatus;

namespace Tarnwik.Game.Villagers;

public partial class StandardVillager
{
    public const string WeaknessEffect = "P_Effect020";

    private const float WarmBarSeconds = 1.5f;
    private const float FullNeed = 100;

    private readonly List<enumVillagerBadStatus> lstVillagerBadStatus = [];
    private Node? effectObnormal;

    public VillagerHeadBar? villagerHeadBar { get; private set; }

    /// <summary>
    /// Both are needed: a bar to draw on, and a villager known to the server whose needs can be
    /// read.
    /// </summary>
    private bool IsShownAndKnown => villagerHeadBar.Exists() && Server.IsVillagerExisted(Id);

    /// <summary>
    /// A need of 45 gives 0.45. Nothing is clamped here, so 120 gives 1.2.
    /// </summary>
    public static float ToStatePercent(float value) => value / FullNeed;

    /// <summary>Fills the bars of the needs that an interaction restores while it lasts.</summary>
    public void InitStatusBar(VillagerInteactionPoint? point, bool isEnter)
    {
        if (!canShowFor(point) || villagerHeadBar is not { } bar)
        {
            return;
        }

        // Leaving hides both need bars, whichever of them was filled, and brings the icon row
        // back.
        if (!isEnter)
        {
            bar.initStatusVisible(enumVState.Satiety, false);
            bar.initStatusVisible(enumVState.Vigor, false);
            bar.SetStateViewVisible(true);
        }
        else if (Data.ParseInteactionData(Id, point) is { } data)
        {
            foreach (var (itemId, amount) in data.lstFlutter)
            {
                fillNeedBar(bar, itemId, amount, data.inteactionTime);
            }
        }
    }

    public void FlutterBarTip(VillagerInteactionPoint? point)
    {
        if (!canShowFor(point))
        {
            return;
        }

        // The bar is looked up again inside the callback, in case it is gone by the time a tip
        // plays.
        GainTips.Play(this, Data.ParseInteactionData(Id, point), (itemId, text, icon) =>
            villagerHeadBar.IfExists()?.ViewOf(needOf(itemId))?.PlayFlutter(text, true, UIConst.Atlas_Item, icon)
        );
    }

    /// <summary>
    /// Any item other than satiety goes to the vigor bar.
    /// </summary>
    private static enumVState needOf(int itemId) =>
        itemId == EResourceType.E_RESOURCE_Satiety ? enumVState.Satiety : enumVState.Vigor;

    private bool canShowFor(VillagerInteactionPoint? point) =>
        point.IfExists() is { IsEuipmentInteaction: true } && IsShownAndKnown;

    private void fillNeedBar(VillagerHeadBar bar, int itemId, double amount, float seconds)
    {
        var start = itemId switch
        {
            EResourceType.E_RESOURCE_Satiety => Server.GetVillagerSatiety(Id),
            EResourceType.E_RESOURCE_Vigor => Server.GetVillagerVigor(Id),
            _ => 0,
        };
        var view = bar.ViewOf(needOf(itemId));
        bar.initStatusVisible(needOf(itemId), true);
        // Satiety of 40 with a gain of 30 starts the bar at 0.4 and runs it to 0.7 over the
        // interaction's time. Only the display moves; the server's value is not written here.
        view?.SetProgressValue(ToStatePercent((float)start));
        view?.TweenProgressValue(ToStatePercent((float)(start + amount)), seconds);
        bar.SetStateViewVisible(false);
    }

    private void initHeadBar()
    {
        villagerHeadBar = VillagerManager.instance.GenerateHeadBar(this);
        villagerHeadBar?.SetVisible(true);
        refrshBadState();
        initWarmBar();
    }

    private void initWarmBar() => villagerHeadBar?.initStatusVisible(enumVState.Warm, false);

    private void destroyDisplay()
    {
        // Once villagerHeadBar is null, an effect that arrives late is returned to the pool by
        // holdObnormalEffect instead of being kept.
        villagerHeadBar.IfExists()?.Node.DestroyNow();
        villagerHeadBar = null;
        recycleObnormalEffect();
    }

    private void refrshBadState()
    {
        // A fleeing villager is left out, or the next tick would replace the icon set by
        // showFleeing.
        if (!IsShownAndKnown || behiviorState == enumVBehiviorState.Escap)
        {
            return;
        }

        lstVillagerBadStatus.Clear();
        noteIf(IsSicken(), Sick);
        noteIf(Server.IsVillagerHungry(Id), Hungry);
        noteIf(Server.IsVillagerTired(Id), Tired);
        noteIf(Server.IsVillagerTooHot(Id), Overheated);
        // One effect stands for any number of ailments: sick and hungry together give two icons
        // but a single effect.
        setObnormalEffect(WeaknessEffect, lstVillagerBadStatus.Count > 0);
        villagerHeadBar?.initStatusIcon(lstVillagerBadStatus);
    }

    private void noteIf(bool applies, enumVillagerBadStatus status)
    {
        if (applies)
        {
            lstVillagerBadStatus.Add(status);
        }
    }

    private void showFleeing()
    {
        lstVillagerBadStatus.Clear();
        lstVillagerBadStatus.Add(Flee);
        villagerHeadBar?.initStatusIcon(lstVillagerBadStatus);
    }

    private void setObnormalEffect(string effect, bool isOn)
    {
        if (!isOn)
        {
            setWalk(WalkDefaultSubType.Default);
            recycleObnormalEffect();
            return;
        }

        setWeakWalk();
        // Each tick comes through here while the villager is unwell, so an effect already held is
        // kept rather than joined by another.
        if (!effectObnormal.Exists())
        {
            UICommon.Instance.SpawnLoopEffect<BaseEffect>(effect, Top_node, holdObnormalEffect);
        }
    }

    private void setWeakWalk() => setWalk(WalkDefaultSubType.Weak);

    /// <summary>
    /// Takes the spawned effect when it is handed over. If one is already held, or the head bar has
    /// gone meanwhile, the newcomer goes back to the pool, as nothing would recycle it later.
    /// </summary>
    private void holdObnormalEffect(BaseEffect? effect)
    {
        if (effectObnormal.Exists() || !villagerHeadBar.Exists())
        {
            GamePool.instance.RecycleEffect(effect?.Node);
        }
        else
        {
            effectObnormal = effect?.Node;
        }
    }

    private void recycleObnormalEffect()
    {
        if (effectObnormal.Exists())
        {
            // Recycling is skipped when there is no pool, but the reference is dropped either way.
            GamePool.Existing?.RecycleEffect(effectObnormal);
        }

        effectObnormal = null;
    }

    /// <summary>
    /// The event names one villager but reaches all that subscribe, so the id is compared first.
    /// The bar then jumps to the new warmth and hides the icon row, which showIconRow restores
    /// after the wait.
    /// </summary>
    private void villagerWarmAdd(int villagerId, double before, double after)
    {
        if (villagerId != Id || !IsShownAndKnown || villagerHeadBar is not { StateWarmView: { } view } bar)
        {
            return;
        }

        view.SetProgressValue(ToStatePercent((float)after));
        bar.initStatusVisible(enumVState.Warm, true);
        bar.SetStateViewVisible(false);
        view.WaitToHide(WarmBarSeconds, showIconRow);
    }

    private void showIconRow()
    {
        // Called after a delay, by which time the bar may have been destroyed.
        villagerHeadBar.IfExists()?.SetStateViewVisible(true);
        villagerHeadBar.IfExists()?.RefreshBarViewLayout();
    }
}
