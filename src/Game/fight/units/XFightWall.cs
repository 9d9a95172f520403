namespace Tarnwik.Game.Fight.Units;

/// <summary>What the monsters attack. It breaks down by steps, and the fight is lost when it falls.</summary>
public class XFightWall : XFightRole
{
    /// <summary>Seconds from the fall to the result.</summary>
    private const float FallSeconds = 0.5f;
    private const string CrackSound = "SE_Gate";
    private const string HitSound = "FightingSound_03";

    /// <summary>Played when it is hit.</summary>
    public TweensCtr? tweensCtr;

    /// <summary>For each appearance, the share of health from which on it is shown, in falling order.</summary>
    public List<float> HPThreshold = [];
    public List<Node> WallApprences = [];

    /// <summary>For each appearance, the line that the monsters measure their reach to.</summary>
    public List<Node> WallLines = [];

    /// <summary>Takes the wall's place when the fight is lost.</summary>
    public TimeLineCtrl? faildObj;

    private int curWallIdx;

    /// <summary>The result has been given, so late shots change nothing.</summary>
    private bool isSettled;

    private static XFightData Data => XFightData.instance;

    public override void Init(int id)
    {
        base.Init(id);
        Hp = FullHp = Data.WallHp;
        isSettled = false;
        curWallIdx = getApprenceIdx();
        ShowAppearance(curWallIdx);
        faildObj?.SampleToStrat();
        faildObj?.Node.SetActive(false);
    }

    public override void OnFaild()
    {
        if (faildObj != null)
        {
            ShowAppearance(XFightData.None);
            faildObj.Node.SetActive(true);
            faildObj.Play();
        }
    }

    protected override void OnEnable()
    {
        Subscribe(Subscription.Add);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Subscribe(Subscription.Remove);
        base.OnDisable();
    }

    private void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.OnFightInited, onFightInited);
        on.To(ref XFightEvent.IsInWallRange, isInWallRange);
        on.To(ref XFightEvent.GetFightWall, getFightWall);
        on.To(ref XFightEvent.GetFightWallLinePos, getLinePos);
        on.To(ref XFightEvent.AttackWall, onBeAttacked);
        on.To(ref XFightEvent.OnLevelUp, OnLevelUp);
        on.To(ref GameDataEvent.ChallengeFinishReward, onChallengeFinishReward);
    }

    /// <summary>The wall has no fire cycle.</summary>
    protected override void OnUpdate() { }

    private void onFightInited() => Init(-1);

    private XFightWall getFightWall() => this;

    private Vector3 getLinePos() => (WallLines.ElementAtOrDefault(curWallIdx) ?? Node).Position;

    private bool isInWallRange(Vector3 center, float radius) =>
        curWallIdx >= 0 && curWallIdx < WallLines.Count && Math.Abs(center.Y - getLinePos().Y) <= radius;

    private void OnLevelUp(bool isLevelFinished) => Hp = Data.WallHp;

    private void onChallengeFinishReward(List<(int itemId, double amount)>? rewards)
    {
        isSettled = true;
        if (Data.IsWin)
        {
            OnWin();
        }
        else if (Data.IsWallFallen)
        {
            OnFaild();
        }
    }

    private void onBeAttacked(XFightRole? attacker, Vector3 hitPos)
    {
        if (attacker == null || isSettled)
        {
            return;
        }

        var damage = Math.Max(0, Data.GetWallDamageReductionByTech(attacker.GetAttack()));
        if (damage > 0)
        {
            GameEvent.OnBloodTip2?.Invoke(hitPos, $"-{(int)damage}");
            SimpleSoundManager.Instance.PlaySound(HitSound);
        }

        onDamaged(damage);
        refeshWall();
    }

    private void onDamaged(float damage)
    {
        Hp = Math.Max(0, Hp - damage);
        Data.OnWallDamage(damage);
        if (Hp == 0 && !isDead)
        {
            destroyWall();
        }
        else if (Hp > 0 && tweensCtr?.HasOnPlay() == false)
        {
            tweensCtr.Play();
        }
    }

    private void destroyWall()
    {
        isDead = true;
        XFightEvent.PauseFight?.Invoke(false);
        TimerHelper.AddCallback(_ => XFightEvent.OnLevelFinished?.Invoke(false), FallSeconds);
    }

    private int getApprenceIdx()
    {
        var share = Hp == 0 ? 0 : Data.GetWallHpProgress();
        return HPThreshold.Count == 0
            ? XFightData.None
            : Math.Max(0, HPThreshold.FindLastIndex(threshold => share <= threshold));
    }

    private void refeshWall()
    {
        var index = getApprenceIdx();
        if (index != curWallIdx)
        {
            curWallIdx = index;
            ShowAppearance(index);
            SimpleSoundManager.Instance.PlaySound(CrackSound);
        }
    }

    private void ShowAppearance(int index)
    {
        for (var i = 0; i < WallApprences.Count; i++)
        {
            WallApprences[i].SetActive(i == index);
        }
    }
}
