/*
 * Drives a hero's attacks and keeps the skills they are built from. The fire cycle of XFightRole
 * calls Attack, which winds up the clip and then has CheckBuildCombineSkill build a volley from
 * the current pool. onStartInited supplies the hero's own stats to that volley, and
 * onFinishedInited reads the resulting cooldown and critical values back into the hero. Init must
 * run first, with the hero already hanging on its slot.
 */
namespace Tarnwik.Game.Fight.Units;

/// <summary>A hero behind the wall, who builds a fresh volley from its skills for every attack.</summary>
public class XFightHero : XFightRole
{
    /// <summary>
    /// Counts calls of OnFire, thus shots: a volley of three adds three.
    /// </summary>
    private float totalAttackCount;

    public SkillGroup skillGroup { get; private set; }

    /// <summary>Its starting skills, then each pick.</summary>
    public List<skillEnum> SkillPool { get; } = [];

    /// <summary>For a hero of a combined family: the plain skills that its own stand for.</summary>
    public List<skillEnum> CombineSkillPool { get; } = [];
    public heroTable? HeroTable { get; private set; }

    private static UIHeroData Stats => UIHeroData.instance;
    private bool IsCombined => XFightData.instance.IsCombineSkill((int)skillGroup);

    public void Init(int id, int excelId)
    {
        Init(id);
        ExcelId = excelId;
        HeroTable = DataManager.instance.GetDataById<heroTable>(excelId);
        // Without a table row the hero gets only the basic set-up, and AutoFire is not switched on
        // here.
        if (HeroTable == null)
        {
            return;
        }

        skillGroup = (SkillGroup)HeroTable.skillGroup;
        FireCd = Stats.GetHeroInitAtkCD(ExcelId);
        // The slot's offset is read from the parent, so the hero must be on its slot by now; a
        // parent without XFightSlotParam adds 0.
        AtkRange =
            Stats.GetHeroInitAtkRange(ExcelId) + (Node.Parent?.GetComponent<XFightSlotParam>()?.atkRangeOffset ?? 0);
        SetOrder(Setting.sortOrderHero);
        HeroGrowthLook.Dress(this, excelId);
        PlayAnimation(XFightSetting.ANIMATION_HERO_IDLE);
        // Needs skillGroup to be set, since that decides whether the combined pool is filled too.
        CheckInitCombineSkill(HeroTable);
        AutoFire = true;
        cur_time = AttackAtOnce;
        totalDamage = 0;
        totalAttackCount = 0;
    }

    /// <summary>
    /// A combined hero records the pick in both pools: whole in SkillPool, and split into its parts
    /// in CombineSkillPool. Init also comes through here, so OnSkillChanged is raised for each
    /// starting skill.
    /// </summary>
    public void AddChooseSkill(skillEnum skill)
    {
        if (IsCombined)
        {
            AddCombineSkill(skill);
        }

        SkillPool.Add(skill);
        XFightEvent.OnSkillChanged?.Invoke();
    }

    public float GetTotalDamage() => totalDamage;

    /// <summary>
    /// Damage per shot: 300 over 4 shots gives 75, and 0 before the first shot.
    /// </summary>
    public float GetAverrageDamage() => totalAttackCount == 0 ? 0 : totalDamage / totalAttackCount;

    public override bool IsCanFire() => Fight.enemyMgr.HasEnemyInRange(GetFirePos(), AtkRange);

    public override void OnFire(int rapidIdx, bool isNoneColider)
    {
        XFightEvent.OnHeroFire?.Invoke(Id, rapidIdx, FireCd);
        totalAttackCount++;
        PlayAttackEffect();
        PlayFireSound();
        if (VolleyBullet?.shakeScreen == FightObjParam.ShakeOnFire)
        {
            XFightEvent.ShakeScreen?.Invoke();
        }
    }

    public override void OnWin()
    {
        base.OnWin();
        PlayAnimation(XFightSetting.ANIMATION_HERO_WIN);
    }

    public override bool OnRecycle()
    {
        // Goes before the base call, which hands the node back to the pool, so that it does not go
        // there in the winning pose.
        PlayAnimation(XFightSetting.ANIMATION_HERO_IDLE);
        return base.OnRecycle();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Attack is called directly here, outside the fire cycle, but still needs a target in
        // range.
        XFightEvent.FireCombinationSkill += Attack;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        XFightEvent.FireCombinationSkill -= Attack;
    }

    protected override void OnUpdate()
    {
        if (!isPause && XFightController.AreDeveloperKeysOn && Keyboard.WasPressed(Key.Space))
        {
            // Reaches all enabled heroes, not just this one.
            XFightEvent.FireCombinationSkill?.Invoke();
        }

        base.OnUpdate();
    }

    protected override void Attack() =>
        WindUp(XFightSetting.ANIMATION_HERO_ATTACK, XFightSetting.ANIMATION_HERO_IDLE, CheckBuildCombineSkill);

    protected override void onFinishedInited()
    {
        base.onFinishedInited();
        // The volley's values may have been changed by skills, so they replace the hero's own; the
        // base call does the same for FireCd.
        if (VolleyBullet is { } bullet)
        {
            (CriticalRate, CriticalDamage) = (bullet.criticalRate, bullet.criticalDamage);
        }
    }

    private void CheckInitCombineSkill(heroTable row)
    {
        // Init can run again on a reused hero, whose old picks must not carry over.
        SkillPool.Clear();
        CombineSkillPool.Clear();
        foreach (var skill in row.skillId)
        {
            AddChooseSkill((skillEnum)skill.Int);
        }
    }

    private void AddCombineSkill(skillEnum skill)
    {
        // Each part is a pair of skill and number of times: [7, 2] and [9, 1] add 7, 7, 9. A skill
        // without a row or without parts adds nothing.
        foreach (var part in DataManager.instance.GetDataById<skillTable>((int)skill)?.skillCombine ?? JsonTree.Empty)
        {
            CombineSkillPool.AddRange(Enumerable.Repeat((skillEnum)part[0].Int, part[1].Int));
        }
    }

    private void CheckBuildCombineSkill()
    {
        // A combined hero builds under the family it is switched to, and from the plain skills to
        // match.
        var family = IsCombined ? (SkillGroup)XFightData.instance.SwitchCombineSkill((int)skillGroup) : skillGroup;
        FightSkill = XFightSkillBuilder.Instance.BuildSkill(
            this,
            family,
            IsCombined ? CombineSkillPool : SkillPool,
            onStartInited
        );
    }

    /// <summary>
    /// Starts each volley from the hero's base stats, so changes made to an earlier volley do not
    /// pile up. The cooldown set here returns to FireCd through onFinishedInited.
    /// </summary>
    private void onStartInited(SkillParam skillParam)
    {
        var bullet = skillParam.bulletParam;
        skillParam.coolDown = Stats.GetHeroInitAtkCD(ExcelId);
        skillParam.minAttenuationAttack = HeroTable!.minAtk;
        bullet.attack = bullet.initAttack = Stats.GetHeroInitAttack(ExcelId);
        bullet.criticalRate = Stats.GetHeroInitAtkCriticalRate(ExcelId);
        bullet.criticalDamage = Stats.GetHeroInitAtkCriticalDamage(ExcelId);
        bullet.speed = HeroTable.bulletSpeed;
    }
}
