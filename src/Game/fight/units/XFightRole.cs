namespace Tarnwik.Game.Fight.Units;

/// <summary>A unit with health and a fire cycle: a hero, a monster or the wall.</summary>
public class XFightRole : XFightObj
{
    /// <summary>The value of <see cref="cur_time"/> that attacks in the next frame.</summary>
    protected const float AttackAtOnce = -1;

    /// <summary>Seconds between two calls of <see cref="CheckPerSecondSinceBorn"/>.</summary>
    private const float check_per_second = 3;

    /// <summary>How far below the fire position a melee blow lands.</summary>
    private const float CloseFireDrop = 0.2f;

    // An attack that finds no target comes round again this share of the cycle early, within these seconds.
    private const float RetryShare = 0.1f;
    private const float LeastRetryLead = 0.1f;
    private const float MostRetryLead = 0.2f;

    /// <summary>Seconds added to the cooldown.</summary>
    public float CdOffest;

    protected readonly List<Buff> lst_buff_value = [];

    /// <summary>The kinds of buff that have been applied in this life.</summary>
    protected readonly HashSet<BuffType> lst_triggerd_buff_type = [];

    /// <summary>Seconds since the last attack was tried.</summary>
    protected float cur_time;

    /// <summary>Seconds lived, not counting pauses.</summary>
    protected float born_time;

    private float check_time;
    private FightBlinkMaterials? blinkMaterials;
    private double nextBlinkTime;
    private Node? hp_node;

    /// <summary>The id of the unit's row in the hero or monster table.</summary>
    public int ExcelId { get; set; }
    public bool isDead { get; protected set; }
    public bool AutoFire { get; set; }
    public float Hp { get; protected set; }
    public float FullHp { get; protected set; }
    public float FireCd { get; protected set; } = 1;
    public float AtkRange { get; protected set; }

    /// <summary>A fraction.</summary>
    public float CriticalRate { get; protected set; }

    /// <summary>The whole multiplier.</summary>
    public float CriticalDamage { get; protected set; }
    public float totalDamage { get; set; }
    public XFightParam FightParam { get; private set; } = null!;

    /// <summary>The volley of the latest attack.</summary>
    public xFightBaseSkill? FightSkill { get; set; }
    public XFightRoleHeadBar? fightHeadBar { get; set; }

    /// <summary>Where a health bar hangs.</summary>
    public Node Hp_node => hp_node ?? Node;

    protected BulletParam? VolleyBullet => FightSkill?.skillParam.bulletParam;

    private float Cycle => FireCd + CdOffest;

    public override void Init(int id)
    {
        base.Init(id);
        isDead = false;
        born_time = 0;
        check_time = 0;
        lst_triggerd_buff_type.Clear();
        hp_node ??= TransformUtil.Find("hp", Node, equal: false);
        InitHeadBar();
    }

    public virtual bool IsCanFire() => false;

    /// <summary>The volley calls this for each shot.</summary>
    /// <param name="isNoneColider">The shot has no projectile: it is a blow.</param>
    public virtual void OnFire(int rapidIdx, bool isNoneColider) { }

    public float GetFireWaitTime() => FightParam.fireTime;

    public Vector3 GetFirePos() => FightParam.GetFirePos();

    public Vector3 GetCloseFirePos() => GetFirePos() - CloseFireDrop * Vector3.UnitY;

    public float GetHpProgress() => FullHp == 0 ? 0 : Hp / FullHp;

    public float GetAttack() => VolleyBullet?.attack ?? 0;

    /// <summary>The speed at which a clip fits into the fire cycle; a shorter clip is not slowed.</summary>
    public float getAniMultiple(string clip) => Cycle > 0 ? Math.Max(1, GetAniLength(clip) / Cycle) : 1;

    public void InitFlipByScreenPostion()
    {
        if (FightParam.isFlipByScreenPostion)
        {
            SetflipX(GameUtil.IsOnCameraLeftSide(Node, Fight.cameraFight) ? 1 : -1);
        }
    }

    public override void SetflipX(int flip)
    {
        _flip = flip;
        if (Node.Children is [var figure, ..])
        {
            figure.LocalScale = figure.LocalScale with { X = Math.Abs(figure.LocalScale.X) * flip };
        }
    }

    /// <summary>The role's own side has won.</summary>
    public virtual void OnWin() => StandDown();

    public virtual void OnFaild() => StandDown();

    public bool IsHaveBuff(BuffType type) => getBuff(type) != null;

    public Buff? getBuff(BuffType type) => lst_buff_value.Find(buff => buff.Type == type);

    public override bool OnRecycle()
    {
        destroyFightBar();
        RecycleBuff();
        base.OnRecycle();
        GamePool.instance.RecycleMonsterPrefab(Node);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FightParam = Node.GetOrAddComponent<XFightParam>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InputEvent.OnClick += OnClick;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputEvent.OnClick -= OnClick;
    }

    protected virtual void OnClick() { }

    protected override void OnUpdate()
    {
        if (isPause)
        {
            return;
        }

        Age();
        if (!AutoFire)
        {
            return;
        }

        if (cur_time == AttackAtOnce || cur_time > Cycle)
        {
            cur_time = 0;
            Attack();
        }
        cur_time += Clock.DeltaTime;
    }

    protected override void onPauseFight(bool value)
    {
        base.onPauseFight(value);
        FightSkill?.OnPauseFight(value);
    }

    protected virtual void InitHeadBar() { }

    protected virtual void CheckSinceBorn() { }

    protected virtual void CheckPerSecondSinceBorn() { }

    protected virtual void Attack() { }

    /// <summary>Takes over what the skills have made of the volley that was just built.</summary>
    protected virtual void onFinishedInited() => FireCd = FightSkill?.skillParam.coolDown ?? FireCd;

    /// <summary>Plays the attack clip and builds the volley part of the way in; without a target, tries again later.</summary>
    protected void WindUp(string attackClip, string restClip, Action buildVolley)
    {
        if (!IsCanFire())
        {
            cur_time = Math.Clamp(Cycle * RetryShare, LeastRetryLead, MostRetryLead);
            return;
        }

        var speed = getAniMultiple(attackClip);
        SetAnimalSpeed(speed);
        PlayAnimation(attackClip, onPlayCallBack: Rest);
        StartRoutine(WaitForFinish(speed * GetFireWaitTime(), Release));

        // A death or a victory may have begun in the meantime.
        void Rest()
        {
            if (CurrentType == attackClip)
            {
                PlayAnimation(restClip);
            }
        }

        void Release()
        {
            if (!isDead)
            {
                buildVolley();
                onFinishedInited();
            }
        }
    }

    protected void PlayAttackEffect()
    {
        if (FightSkill?.skillParam.attackEffect is { Length: > 0 } address)
        {
            Fight.bulletMgr.SpawnSkillAttackEffect(
                new effectParam(address, GetFirePos(), sortingOrder) { effectParent = Node }
            );
        }
    }

    protected void PlayFireSound()
    {
        if (VolleyBullet is { } bullet)
        {
            PlaySound(bullet.fireSound);
        }
    }

    protected void PlayBlink()
    {
        if (blinkMaterials == null)
        {
            blinkMaterials = Node.GetOrAddComponent<FightBlinkMaterials>();
            blinkMaterials.blinkingColor = Setting.enemyblinkingColor;
            blinkMaterials.blinkTime = Setting.enemyblinkTime;
            blinkMaterials.blinkInterval = Setting.enemyblinkInterval;
        }

        // Under a hail of hits it still flickers, instead of staying tinted.
        if (Clock.Time >= nextBlinkTime)
        {
            nextBlinkTime = Clock.Time + 2 * Setting.enemyblinkInterval;
            blinkMaterials.StartBlinking();
        }
    }

    protected void destroyFightBar()
    {
        fightHeadBar.IfExists()?.Node.DestroyNow();
        fightHeadBar = null;
    }

    protected static void RecycleBuffEffect(Buff buff)
    {
        XFightBulletMgr.RecycleEffect(buff.buffEffectObj);
        XFightBulletMgr.RecycleEffect(buff.transmitParalysisEffectObj);
        buff.buffEffectObj = null;
        buff.transmitParalysisEffectObj = null;
    }

    private void RecycleBuff()
    {
        foreach (var buff in lst_buff_value.ToList())
        {
            Fight.buffMgr.RemoveBuff(buff.Id);
        }

        lst_buff_value.Clear();
        lst_triggerd_buff_type.Clear();
        GetAllInChildren<BaseEffect>(includeInactive: true).ForEach(XFightBulletMgr.RecycleEffect);
    }

    private void OnClick(Node tapped)
    {
        if (tapped == Node && !InputEvent.isDraged && !isPause)
        {
            OnClick();
        }
    }

    private void Age()
    {
        born_time += Clock.DeltaTime;
        CheckSinceBorn();
        check_time += Clock.DeltaTime;
        if (check_time >= check_per_second)
        {
            check_time = 0;
            CheckPerSecondSinceBorn();
        }
    }

    private void StandDown()
    {
        AutoFire = false;
        destroyFightBar();
    }
}
