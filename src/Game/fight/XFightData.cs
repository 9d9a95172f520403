namespace Tarnwik.Game.Fight;

/// <summary>The state of one fight and its rules. Nothing here is saved; it stays until the next fight begins.</summary>
public partial class XFightData : BaseModuleData<XFightData>
{
    public const string LOG_TAG = "XFight:";
    public const string ENERMY_TAG = "Enemy";
    public const string Wall_TAG = "Wall";

    /// <summary>The answer of a query that has no row to go by.</summary>
    public const int None = -1;

    /// <summary>The share of the wall's health that earns the second star.</summary>
    private const float TwoStarShare = 0.5f;

    public float WallHp { get; set; }
    public int StageId { get; private set; }

    /// <summary>Seconds that the wall has held; the fight screen counts them.</summary>
    public float DefendTime { get; set; }

    /// <summary>The level-ups so far.</summary>
    public int HeroLevel { get; private set; }
    public int killedRecordNumber { get; private set; }

    /// <summary>Kills since the last level-up.</summary>
    public int killedRecordNumberOfLevel { get; private set; }
    public bool IsWin { get; set; }

    /// <summary>The stage had been won before this fight.</summary>
    public bool IsPassed { get; set; }

    public levelTable? Level => DataManager.instance.GetDataById<levelTable>(StageId);

    private static bool IsTest => XFightSetting.DefaultSetting.UseTest;

    public void InitStage(int stageId, int initHeroId)
    {
        StageId = stageId;
        WaveRecords = [];
        ExtraMonsterRecord = [];
        killedRecordNumber = 0;
        killedRecordNumberOfLevel = 0;
        HeroLevel = 0;
        DefendTime = 0;
        IsWin = false;
        if (IsZeroStage() || !IsTest)
        {
            IsPassed = !IsZeroStage() && GameUIInterface.Instance.IsStageChallegeSuccess(stageId);
        }

        InitHeroes(initHeroId);
        InitWallData();
        FightLog.Info($"Init Stage->stageId:{stageId},initHeroIds:{initHeroId}");
    }

    public bool IsZeroStage() => StageId == MathUtils.ZeroStageId;

    /// <summary>Whether the closing scene and draw are left out: after any loss but the prologue's.</summary>
    public bool isIgnoreEndProduce() => !IsWin && !IsZeroStage();

    public void KnownMonster(int monsterId)
    {
        if (!IsTest)
        {
            GameUIInterface.Instance.AddMonstrId(monsterId);
        }
    }

    public bool IsKnownMonster(int monsterId) => IsTest || GameUIInterface.Instance.HasMonsterId(monsterId);

    public float GetWallFullHp() => GetWallHealthByTech(XFightSetting.DefaultSetting.WallBaseHp);

    public float GetWallHealthByTech(float baseValue) => WithTechBonus(baseValue, TechEffectType.WallHealth);

    public float GetWallHealthRestorePerUpgradeByTech(float baseValue) =>
        WithTechBonus(baseValue, TechEffectType.WallHealthRestorePerUpgrade);

    public float GetWallDamageReductionByTech(float value) => WithTechBonus(value, TechEffectType.WallDamageReduction);

    public void InitWallData() => WallHp = GetWallFullHp();

    public float GetWallHpProgress() => WallHp / GetWallFullHp();

    /// <summary>The monsters broke through; a fight given up while the wall stood is lost without that.</summary>
    public bool IsWallFallen => WallHp <= 0;

    public void OnWallDamage(float damage)
    {
        WallHp = Math.Max(WallHp - damage, 0);
        if (damage > 0)
        {
            XFightEvent.OnWallBloodChange?.Invoke(damage);
        }
    }

    public void CheckRestoreHpRestorePerUpgrade()
    {
        var full = GetWallFullHp();
        var heal = GetWallHealthRestorePerUpgradeByTech(full) - full;
        WallHp = Math.Min(full, WallHp + heal);
    }

    public int GetStarCount(bool result) =>
        (result ? GetWallHpProgress() : 0) switch
        {
            >= 1 => 3,
            >= TwoStarShare => 2,
            > 0 => 1,
            _ => 0,
        };

    /// <summary>Follows a death on the field: the stage is won, or else a boss's reward and then the level check.</summary>
    public void CheckDeadEvent(int monsterExcelId)
    {
        var isLevelWin = IsLevelWin();
        XFightEvent.OnMonsterDead?.Invoke(monsterExcelId, isLevelWin);
        if (isLevelWin)
        {
            XFightEvent.OnLevelFinished?.Invoke(true);
        }
        else
        {
            XFightEvent.CheckBossReward?.Invoke(monsterExcelId, false, () => checkSkillLevel(false));
        }
    }

    /// <summary>Raises one level-up, however many thresholds the kills have passed since the last check.</summary>
    public void checkSkillLevel(bool isLevelFinished)
    {
        if (Level is not { } level)
        {
            return;
        }

        var oldLevel = HeroLevel;
        var needed = 0;
        HeroLevel = level.levelupNum.TakeWhile(kills => killedRecordNumber >= (needed += kills.Int)).Count();
        FightLog.Info(
            $"on On Monster Dead checkSkillLevel: killedNumber:{killedRecordNumber}, "
                + $"killedNumberOfLevel:{killedRecordNumberOfLevel}, lastLevel:{oldLevel}->herolevel:{HeroLevel}"
        );
        if (HeroLevel > oldLevel)
        {
            killedRecordNumberOfLevel = 0;
            CheckRestoreHpRestorePerUpgrade();
            XFightEvent.OnLevelUp?.Invoke(isLevelFinished);
        }
    }

    /// <summary>How many level-ups the stage has.</summary>
    public int GetStageCount() => Level?.levelupNum.Count ?? None;

    public (int level, int count) getSkilLevelDes() => (HeroLevel, GetStageCount());

    /// <summary>The level bar: kills made in this level and kills needed, which are equal at the last level.</summary>
    public (int kills, int needed) getSkilLevelDes2() =>
        Level is { } level
            ? (
                killedRecordNumberOfLevel,
                level.levelupNum.ElementAtOrDefault(HeroLevel)?.Int ?? killedRecordNumberOfLevel
            )
            : default;

    private static float WithTechBonus(float value, TechEffectType type) =>
        UITechData.instance.CaculateBonusValue(UITechData.instance.GetTechBonusValue(TechEffectVO.NoHero, type), value);
}
