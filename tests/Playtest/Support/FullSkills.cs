namespace Tarnwik.Playtest.Support;

/// <summary>The most that a hero can learn in one fight.</summary>
public static class FullSkills
{
    /// <summary>A base skill, then each open skill of its family as often as it may be taken.</summary>
    public static int[] Of(int baseSkill)
    {
        List<int> pool = [baseSkill];
        var family = TestFight.Row<skillTable>(baseSkill).skillGroup;
        while (XFightData.instance.GetSkillChooseByGroup(family, pool) is [_, ..] offered)
        {
            pool.Add(offered.Min());
        }

        return [.. pool];
    }
}
