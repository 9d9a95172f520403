namespace Tarnwik.Game.Fight;

/// <summary>A hero on the field.</summary>
public class heroRecord(int heroExcelId, SkillGroup skillGroup)
{
    public int HeroExcelId = heroExcelId;
    public SkillGroup skillGroup = skillGroup;

    /// <summary>1 on joining, and one more for each skill taken since.</summary>
    public int UpgradeCount = 1;
}
