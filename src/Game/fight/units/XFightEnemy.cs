namespace Tarnwik.Game.Fight.Units;

/// <summary>A monster: it walks down to the wall and attacks it until it dies.</summary>
public partial class XFightEnemy : XFightRole
{
    private const float KnockbackSeconds = 0.2f;

    /// <summary>
    /// World units past the wall's line that a monster goes once the wall has fallen: as far as the heroes' line, and
    /// short of the bars at the bottom of the screen.
    /// </summary>
    private const float BreakThroughDepth = 0.9f;

    /// <summary>The <c>newShowTime</c> of a monster that is never introduced.</summary>
    private const float NeverShown = -1;

    /// <summary>The enemies' side has won: it walks on and never attacks.</summary>
    private bool goStraitly;
    private monstersTable? monsterTab;

    // The manager sets these four before Init.
    public float MonsterHPCorrect { get; set; }
    public float MonsterAtkCorrect { get; set; }
    public int WaveIdx { get; set; }

    /// <summary>The player has met this kind before, or has just been told of it.</summary>
    public bool IsKnowned { get; set; }

    public MonsterType monsterType { get; private set; }

    /// <summary>World units per second.</summary>
    public float MoveSpeed { get; set; } = 0.3f;

    /// <summary>Walking is held by a knock-back or by death.</summary>
    public bool StopMove { get; private set; }

    public override void Init(int id)
    {
        monsterTab = DataManager.instance.GetDataById<monstersTable>(ExcelId);
        if (monsterTab == null)
        {
            return;
        }

        monsterType = (MonsterType)monsterTab.monsterType;
        MoveSpeed = monsterTab.speed;
        var waveCorrection = XFightData.instance.Level?.monsterHPWaveCorrect.ElementAtOrDefault(WaveIdx)?.Float ?? 1;
        Hp = FullHp = waveCorrection * Corrected(monsterTab.HP, MonsterHPCorrect);
        FireCd = monsterTab.AtkInterval;
        AtkRange = monsterTab.AtkRange;
        AutoFire = true;
        StopMove = false;
        goStraitly = false;
        InitStatus();
        InitFlipByScreenPostion();
        PlaySound(monsterTab.bornSound);
        PlayAnimation(XFightSetting.ANIMATION_ENERMY_MOVE);
        base.Init(id);
    }

    /// <summary>The middle of its body; the node stands at its feet.</summary>
    public override Vector3 GetPosition() => xCollider2D?.Center.WithZ(Node.Position.Z) ?? Node.Position;

    public bool IsInAtkRange() => !goStraitly && XFightEvent.IsInWallRange?.Invoke(GetFirePos(), AtkRange) == true;

    public override bool IsCanFire() => IsInAtkRange() && !IsHeld;

    public override void OnFire(int rapidIdx, bool isNoneColider)
    {
        PlayFireSound();
        PlayAttackEffect();
        if (isNoneColider)
        {
            XFightEvent.AttackWall?.Invoke(this, GetCloseFirePos());
        }
    }

    public override void OnWin() => goStraitly = true;

    /// <summary>Pushes it up the field, the more the straighter the blow. Meanwhile no projectile touches it.</summary>
    public void Knockback(BulletParam bulletParam, Vector3 direction)
    {
        if (isClearOmniResist())
        {
            return;
        }

        var distance = checkOmniResistValue(Math.Abs(direction.Y * bulletParam.knockbackForce.Y));
        SetThrown(true);
        Node.TweenPosition(Node.Position + distance * Vector3.UnitY, KnockbackSeconds)
            .OnComplete(() => SetThrown(false));
    }

    /// <summary>Jerks it towards whoever fired. Resistance does not shorten this.</summary>
    public void Pull(BulletParam bulletParam)
    {
        if (!isClearOmniResist() && bulletParam.owner is { } owner)
        {
            var step = (owner.Node.Position - Node.Position).Normalized().XY() * bulletParam.pullForce;
            Node.Position += step.X * Node.Right + step.Y * Node.Up;
        }
    }

    public override bool OnRecycle()
    {
        isDead = true;
        Tweens.Kill(Node);
        return base.OnRecycle();
    }

    protected override void OnFixedStep()
    {
        if (!isPause && !isDead && !StopMove && !IsHeld && !isCureSelf && !IsInAtkRange() && !HasBrokenThrough())
        {
            Node.Position -= Node.Up * MoveSpeed * Clock.DeltaTime * speedScale * speedScale2 * Setting.enemySpeedScale;
        }
    }

    private bool HasBrokenThrough() =>
        goStraitly
        && XFightEvent.GetFightWallLinePos?.Invoke() is { } line
        && Node.Position.Y <= line.Y - BreakThroughDepth;

    protected override void InitHeadBar()
    {
        destroyFightBar();
        if (monsterType == MonsterType.Boss)
        {
            Fight.enemyMgr.GenerateHeadBar(this);
        }
    }

    protected override void CheckSinceBorn()
    {
        if (!IsKnowned && monsterTab is { newShowTime: not NeverShown } && born_time >= monsterTab.newShowTime)
        {
            IsKnowned = true;
            XFightEvent.NewMonsterCome?.Invoke(ExcelId);
        }
    }

    protected override void CheckPerSecondSinceBorn() => checkTraits(TraitsType.ProbabilityAcceleration);

    protected override void Attack() =>
        WindUp(XFightSetting.ANIMATION_ENERMY_ATTACK, XFightSetting.ANIMATION_ENERMY_MOVE, () =>
            XFightSkillBuilder.Instance.BuildEnemySkill(this, monsterTab, onStartInited)
        );

    private static float Corrected(float value, float correction) => correction > 0 ? correction * value : value;

    private void onStartInited(SkillParam skillParam)
    {
        skillParam.coolDown = monsterTab!.AtkInterval;
        skillParam.bulletParam.attack = Corrected(monsterTab.Atk, MonsterAtkCorrect);
        skillParam.bulletParam.speed = monsterTab.bulletSpeed;
    }

    private void SetThrown(bool value)
    {
        StopMove = value;
        SetColiderEnable(!value);
    }
}
