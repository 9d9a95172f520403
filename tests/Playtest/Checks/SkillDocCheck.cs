using Tarnwik.Game.Fight.Skills;

namespace Tarnwik.Playtest.Checks;

/// <summary>The fight's docs list every skill with the names of its numbers. A fault gives the row that the docs should have.</summary>
public sealed class SkillDocCheck : IContentCheck
{
    public IEnumerable<string> FindFaults() => FaultsOf(LayoutDoc.Lines());

    public static IEnumerable<string> FaultsOf(IEnumerable<string> doc) =>
        LayoutDoc.FaultsOf(
            doc,
            Enum.GetValues<skillEnum>().Select(skill => ((int)skill, $"skill {(int)skill}", RowOf(skill)))
        );

    public static string RowOf(skillEnum skill) => LayoutDoc.RowOf((int)skill, skill.ToString(), SkillLayout.Of(skill));
}
