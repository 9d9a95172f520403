/*
 * Runs the course of a fight from event subscription to the reported result. RegisterDelegate
 * connects this object and its four managers, and InitFight clears what the previous fight left.
 * Each update then tries to open the next waiting skill offer, and offers and pauses hold each
 * other back through isPause. The first OnLevelFinished event closes the offers and sends the
 * result, after which OnRecycle empties the field.
 */
namespace Tarnwik.Game.Fight;

/// <summary>The root of the fight object: wires up the managers, hands out skills and reports the result.</summary>
public partial class XFightController : SingletonSceneUniversal<XFightController>, IRecycle
{
    public Camera? cameraFight;
    public XFightBuffMgr buffMgr = null!;
    public XFightBulletMgr bulletMgr = null!;
    public XFightHeroMgr heroMgr = null!;
    public XFightEnemyMgr enemyMgr = null!;

    /// <summary>The hero who starts a test fight.</summary>
    public int InitHeroId = 5;

    /// <summary>Only the first result of a fight counts.</summary>
    private bool hasResult;

    /// <summary>
    /// Set by Pause and Resume as well as by the PauseFight event. While it is true, no new offer
    /// opens.
    /// </summary>
    public bool isPause { get; private set; }

    private static XFightData Data => XFightData.instance;
    private static XFightSetting Setting => XFightSetting.DefaultSetting;

    /// <summary>
    /// Needs a matching UnRegisterDelegate: the events are static, so a handler left behind would
    /// keep this object reachable and still be called.
    /// </summary>
    public void RegisterDelegate()
    {
        BecomeInstance();
        Subscribe(Subscription.Add);
        SubscribeOffers(Subscription.Add);
        buffMgr.RegisterDelegate();
        bulletMgr.RegisterDelegate();
        heroMgr.RegisterDelegate();
        enemyMgr.RegisterDelegate();
    }

    public void UnRegisterDelegate()
    {
        Subscribe(Subscription.Remove);
        StopOffering();
        buffMgr.UnRegisterDelegate();
        bulletMgr.UnRegisterDelegate();
        heroMgr.UnRegisterDelegate();
        enemyMgr.UnRegisterDelegate();
    }

    /// <summary>
    /// One list serves both adding and removing, so a handler added here is also taken off again.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.AddSkillToPool, onAddSkillToPool);
        on.To(ref XFightEvent.PauseFight, onPauseFight);
        on.To(ref XFightEvent.OnSkillChanged, onSkillChanged);
        on.To(ref XFightEvent.OnLevelFinished, onLevelFinished);
    }

    public void InitFight()
    {
        isPause = false;
        hasResult = false;
        AllSkillPool = [];
        AllMutexPool = [];
        waitingOffers.Clear();
        // Forgetting the open offer without closing it means that a late close from its panel is
        // ignored, because OnOfferClosed compares the offer with this field.
        openOffer = null;
    }

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    public void Hide() => Node.SetActive(false);

    /// <summary>Clears the field and puts the fight object away; the prologue's is never needed again.</summary>
    public bool OnRecycle()
    {
        // The managers clear their objects while the node still exists; only afterwards is it
        // destroyed or returned to the pool.
        buffMgr.OnRecycle();
        bulletMgr.OnRecycle();
        enemyMgr.OnRecycle();
        heroMgr.OnRecycle();
        if (Data.IsZeroStage())
        {
            Node.DestroyNow();
        }
        else
        {
            GamePool.instance.RecycleUI(Node);
        }

        return true;
    }

    /// <summary>Plays the cut-scene at an address, if there is one, and calls back.</summary>
    public void CheckCutScence(string? address, Action? callback)
    {
        if (string.IsNullOrEmpty(address))
        {
            callback?.Invoke();
            return;
        }

        GameMainFactory.Instance.CreatePrefab(address, cutScene =>
        {
            if (cutScene == null)
            {
                // A prefab that could not be created must still call back, or whatever waits for
                // the cut-scene would never go on.
                callback?.Invoke();
            }
            else
            {
                cutScene.GetOrAddComponent<StageCutScencePlayer>().Play(callback);
            }
        });
    }

    protected override void OnUpdate()
    {
        OpenNextOffer();
        if (AreDeveloperKeysOn)
        {
            ReadDeveloperKeys();
        }
    }

    private void onPauseFight(bool value) => isPause = value;

    private void onLevelFinished(bool result)
    {
        if (hasResult)
        {
            return;
        }

        // Set before the offers are withdrawn, because closing one can run its follow-up action,
        // and from here on Earn refuses new offers.
        hasResult = true;
        WithdrawOffers();

        // The server answers inside the request, and those who hear the answer read this.
        Data.IsWin = result;
        if (Setting.UseTest)
        {
            // A test fight sends no request, so the finish event is raised directly, with null in
            // place of a reward.
            GameDataEvent.ChallengeFinishReward?.Invoke(null);
        }
        else
        {
            SendResult(result);
        }
    }

    private static void SendResult(bool result)
    {
        // A win counts the waves up to the latest one begun, a loss only those fully killed from
        // the first on. If waves 0 and 1 are cleared and wave 2 still has monsters alive, a loss
        // reports 2.
        var waves = result ? Data.GetRepellingWaveNumber() : Data.GetHeldWaveNumber();
        var (stageId, wallShare) = (Data.StageId, Data.GetWallHpProgress());
        RequestActionDebug.Instance.ActionLog(
            nameof(GameRequestEvent.Request_ChallengeFinish),
            $"stageId:{stageId},result:{result},repellingWaveNumber:{waves},wallBloodPercentage:{wallShare}"
        );
        // The cast drops the fraction, so a defend time of 93.8 is sent as 93.
        GameRequestEvent.Request_ChallengeFinish?.Invoke(stageId, result, waves, wallShare, (int)Data.DefendTime);
    }
}
