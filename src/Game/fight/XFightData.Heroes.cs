/*
 * Keeps the heroes of the current fight and decides which skills may be offered to them.
 * InitHeroes fills the lists at the start, and AddHero extends them as heroes join. An offer
 * starts from the open skills, drops those that the heroes or the held pool rule out, and shuffles
 * the rest. The caller passes the pool in each time, so no copy of it here can go stale.
 */
namespace Tarnwik.Game.Fight;

public partial class XFightData
{
    /// <summary>How many skills a level-up offers.</summary>
    public const int SkillsPerChoice = 3;

    /// <summary>A combined family is its base family plus this.</summary>
    private const int CombineOffset = 100;

    /// <summary>
    /// Kept in step with LstHeros by AddHero and InitHeroes. Adding to one list alone would upset
    /// the count that decides whether the field is full.
    /// </summary>
    private readonly List<heroRecord> lstHeroRecords = [];

    /// <summary>The heroes on the field, in the order in which they joined.</summary>
    public List<int> LstHeros { get; } = [];

    /// <summary>The heroes whose skills may be offered.</summary>
    public List<int> lstObtainHeros { get; private set; } = [];

    /// <summary>
    /// A lazy query: it walks the whole skill table each time it is enumerated.
    /// </summary>
    private static IEnumerable<skillTable> OpenSkills =>
        DataManager.instance.GetAllDatas<skillTable>().Where(skill => skill.isOpen == 1);

    public void AddHero(int heroExcelId)
    {
        if (!LstHeros.Contains(heroExcelId))
        {
            LstHeros.Add(heroExcelId);
            // A hero without a table row still takes a place on the field, with skill group 0.
            lstHeroRecords.Add(new heroRecord(heroExcelId, (SkillGroup)(SkillGroupOf(heroExcelId) ?? 0)));
        }
    }

    public void UpdateHero(int heroId)
    {
        // A hero without a record is not counted, yet the event below is raised all the same.
        GetHeroRecord(heroId)?.UpgradeCount += 1;
        XFightEvent.OnUpgradeHeroSkill?.Invoke(heroId);
    }

    public int GetUpgradeCount(int heroId) => GetHeroRecord(heroId)?.UpgradeCount ?? 0;

    public int GetHeroBySkillGroup(int skillGroup) =>
        DataManager.instance.GetAllDatas<heroTable>().FirstOrDefault(hero => hero.skillGroup == skillGroup)?.id ?? None;

    /// <summary>
    /// The comparison is strict: 103 is a combined family with base 3, while 100 itself is not
    /// combined.
    /// </summary>
    public bool IsCombineSkill(int skillGroup) => skillGroup > CombineOffset;

    public int SwitchCombineSkill(int skillGroup) => skillGroup - CombineOffset;

    /// <summary>Some skills, at random, of which the player may take one.</summary>
    /// <param name="pool">The skills that the fielded heroes hold, each as often as it is held.</param>
    public List<int> GetSkillChoose(List<int> pool, int maxCount) =>
        Draw(
            OpenSkills.Where(skill =>
                !IsMaxHeroFilterForSkillGroup(skill) && IsSkillUnlockByHero(skill, lstObtainHeros)
            ),
            pool,
            maxCount
        );

    /// <summary>Some skills, at random, that can all be taken together.</summary>
    public List<int> GetSkillReward(List<int> pool, int maxCount)
    {
        // The candidates arrive already shuffled, so taking them in order is a random draw. Asking
        // for all of them leaves spare ones to replace those that are turned down below.
        List<skillTable> drawn = [];
        var families = lstHeroRecords.Select(hero => (int)hero.skillGroup).ToHashSet();
        foreach (var id in GetSkillChoose(pool, int.MaxValue))
        {
            var skill = DataManager.instance.GetDataById<skillTable>(id)!;
            // Families drawn so far count as fielded. With one place left, the first skill of an
            // absent hero takes it, and a skill of another absent hero is then passed over.
            var hasPlace = families.Contains(skill.skillGroup) || families.Count < MathUtils.MaxHeroBattle;
            // Checked both ways, as a skill lists its own exclusions and the other may not list it
            // in return.
            var clashes = drawn.Exists(other => IsSkillMutex(skill, [other.id]) || IsSkillMutex(other, [id]));
            if (drawn.Count < maxCount && hasPlace && !clashes)
            {
                drawn.Add(skill);
                families.Add(skill.skillGroup);
            }
        }

        return drawn.ConvertAll(skill => skill.id);
    }

    public List<int> GetSkillChooseByGroup(int skillGroup, List<int> pool) =>
        Draw(OpenSkillsOf(skillGroup), pool, SkillsPerChoice);

    public List<int> GetSkillMutex(List<int> pool) => Excluded(OpenSkills, pool);

    public List<int> GetSkillMutexByGroup(int skillGroup, List<int> pool) => Excluded(OpenSkillsOf(skillGroup), pool);

    /// <summary>Whether the skill would need a place on a field that is full.</summary>
    public bool IsMaxHeroFilterForSkillGroup(skillTable skill) =>
        lstHeroRecords.Count >= MathUtils.MaxHeroBattle
        && !lstHeroRecords.Exists(hero => (int)hero.skillGroup == skill.skillGroup);

    /// <summary>
    /// A null list unlocks nothing, and a hero without a table row matches no skill.
    /// </summary>
    public bool IsSkillUnlockByHero(skillTable skill, List<int>? owned) =>
        owned?.Exists(heroId => SkillGroupOf(heroId) == skill.skillGroup) ?? false;

    /// <summary>A skill that requires nothing has no limit either.</summary>
    public bool IsSkillQualified(skillTable skill, List<int> pool) =>
        skill.requirement.Count == 0
        || (pool.Count(id => id == skill.id) < skill.skillLimit && skill.requirement.All(id => pool.Contains(id.Int)));

    /// <summary>
    /// Reads only this skill's own exclusions; a held skill that excludes this one is not noticed
    /// here.
    /// </summary>
    public bool IsSkillMutex(skillTable skill, List<int> pool) =>
        skill.mutuallyExclusive.Any(id => pool.Contains(id.Int));

    private static int? SkillGroupOf(int heroId) => DataManager.instance.GetDataById<heroTable>(heroId)?.skillGroup;

    private static IEnumerable<skillTable> OpenSkillsOf(int skillGroup) =>
        OpenSkills.Where(skill => skill.skillGroup == skillGroup);

    private heroRecord? GetHeroRecord(int heroId) => lstHeroRecords.Find(hero => hero.HeroExcelId == heroId);

    private void InitHeroes(int initHeroId)
    {
        LstHeros.Clear();
        lstHeroRecords.Clear();
        if (IsZeroStage())
        {
            // Copied into a new list, so that later changes to it leave the shared set alone. The
            // prologue fields all of these heroes at once and ignores initHeroId.
            lstObtainHeros = [.. MathUtils.ZeroStageSpecialHeros];
            lstObtainHeros.ForEach(AddHero);
            return;
        }

        lstObtainHeros = IsTest ? UIHeroData.instance.GetAllHerosForTextFight() : UIHeroData.instance.GetObtainHeros();
        AddHero(initHeroId);
    }

    /// <summary>
    /// A skill with requirements and a limit of 2 that the pool already holds twice is dropped
    /// here. The result is shorter than maxCount, or empty, when too few skills pass.
    /// </summary>
    private List<int> Draw(IEnumerable<skillTable> skills, List<int> pool, int maxCount)
    {
        var ids = skills
            .Where(skill => IsSkillQualified(skill, pool) && !IsSkillMutex(skill, pool))
            .Select(skill => skill.id)
            .ToList();
        GameUtil.Shuffle(ids);
        return [.. ids.Take(maxCount)];
    }

    private List<int> Excluded(IEnumerable<skillTable> skills, List<int> pool) =>
        [.. skills.Where(skill => IsSkillMutex(skill, pool)).Select(skill => skill.id)];
}
