/*
 * Checks heroes, their growth and star tables, and the skills they use. Inspect states the column
 * rules, with PerQuality for cells that hold one value for each hero quality. Two rules need to
 * follow links between skills: Shoots traces a hero's skills to one that fires a bullet, and
 * InspectOffer makes sure that an open skill belongs to a hero's skill group and has something
 * that ends its being offered.
 */
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Heroes, their growth and their skills: each hero can shoot, and each offer can end.</summary>
public sealed class HeroTableCheck : TableCheck
{
    /// <summary>A hero of a higher group fires only what its skills combine.</summary>
    private const int LastPlainGroup = 100;

    protected override void Inspect()
    {
        Cells<heroTable>(Text, nameof(heroTable.heroName), nameof(heroTable.heroDes), nameof(heroTable.skillDes));
        Cells<heroTable>(Key<heroTable>(nameof(heroTable.skillGroup)), nameof(heroTable.skillGroup));
        Cells<heroTable>(Both(List(Skill, atLeast: 1), Is("able to shoot", Shoots)), nameof(heroTable.skillId));
        Cells<heroTable>(
            Positive,
            nameof(heroTable.Atk),
            nameof(heroTable.AtkRange),
            nameof(heroTable.AtkInterval),
            nameof(heroTable.bulletSpeed)
        );
        Cells<heroTable>(Between(0, 1), nameof(heroTable.CTR));
        Cells<heroTable>(Between(1, 10), nameof(heroTable.CDMG));
        Cells<heroTable>(Between(1, 2), nameof(heroTable.quality));
        Cells<heroTable>(Between(0, 4), nameof(heroTable.businesstType));
        Cells<heroTable>(Key<BuildingsTypeTable>(nameof(BuildingsTypeTable.type)), nameof(heroTable.buildingsType));
        Cells<heroTable>(List(Building), nameof(heroTable.buildingsId));
        Cells<heroTable>(Steps(Positive, Item), nameof(heroTable.specialType));
        Cells<heroTable>(Amount, nameof(heroTable.pieceId));
        Cells<heroTable>(Row<heroStarUpTable>(), nameof(heroTable.star));
        Cells<heroTable>(List(Count), nameof(heroTable.keyState));
        // Each entry in keyState needs a number in stateValue, so three keys call for three
        // numbers; edit the two columns together.
        All<heroTable>()
            .ForEach(hero => Cell(hero, nameof(heroTable.stateValue), Entry([.. hero.keyState.Select(_ => Number)])));
        // A hero with gameState 0 needs no item; any other needs an ItemTable row with the hero's
        // own id.
        RequireRows<ItemTable>(All<heroTable>().Where(hero => hero.gameState != 0).Select(hero => hero.id));

        Cells<heroGrowthTable>(
            PerQuality(Count),
            nameof(heroGrowthTable.levelCost),
            nameof(heroGrowthTable.businesstType3)
        );
        Cells<heroGrowthTable>(PerQuality(Between(-1, 0)), nameof(heroGrowthTable.businesstType1));
        Cells<heroGrowthTable>(PerQuality(Between(1, 10)), nameof(heroGrowthTable.businesstType2));
        Cells<heroStarUpTable>(Row<heroGrowthTable>(), nameof(heroStarUpTable.maxLevel));
        Cells<heroStarUpTable>(PerQuality(Whole), nameof(heroStarUpTable.pieceNum));
        Cells<heroStarUpTable>(PerQuality(Entry(Item, Whole)), nameof(heroStarUpTable.starUpItemNum));

        Cells<skillTable>(Text, nameof(skillTable.skillName), nameof(skillTable.skillDescription));
        Cells<skillTable>(List(Skill), nameof(skillTable.requirement), nameof(skillTable.mutuallyExclusive));
        Cells<skillTable>(List(Number), nameof(skillTable.value));
        Cells<skillTable>(List(Entry(Skill, Count)), nameof(skillTable.skillCombine));
        Cells<skillTable>(Sound, nameof(skillTable.bulletSound), nameof(skillTable.hitSound));
        // The first number may be 1 to 3, but Shoots accepts only 1 as proof that a hero can
        // shoot.
        Cells<skillTable>(OrEmpty(Entry(Between(1, 3), Name)), nameof(skillTable.bulletEffect));
        Cells<skillTable>(OrEmpty(Entry(Between(1, 2), Name, Name)), nameof(skillTable.hitEffect));
        // Skills that are not open skip InspectOffer and answer only to the column rules above.
        Data.GetDatas<skillTable>(nameof(skillTable.isOpen), 1).ForEach(InspectOffer);
    }

    /// <summary>
    /// Two entries match the quality column, which is held to 1 or 2; a third quality would need a
    /// change in both places.
    /// </summary>
    private static Shape PerQuality(Shape each) => Entry(each, each);

    /// <summary>
    /// One shooting skill is enough. An id without a skill row yields null, which the overload
    /// below counts as unable to shoot.
    /// </summary>
    private static bool Shoots(JsonTree skills) => skills.Any(id => Shoots(Data.GetDataById<skillTable>(id.Int)));

    /// <summary>
    /// A group of 101 or more is judged by the first skill of its first pair: [[7, 2], [9, 1]]
    /// shoots if skill 7 does, whatever skill 9 is. A group of 100 or less needs a bulletEffect of
    /// two parts that begins with 1. A null skill takes the second branch, since comparing null
    /// with a number is false, and fails there.
    /// </summary>
    private static bool Shoots(skillTable? skill) =>
        skill?.skillGroup > LastPlainGroup
            ? skill.skillCombine is [[var first, _], ..] && Shoots(Data.GetDataById<skillTable>(first.Int))
            : skill?.bulletEffect is [{ Int: 1 }, _];

    private void InspectOffer(skillTable skill)
    {
        Cell(skill, nameof(skillTable.skillGroup), Key<heroTable>(nameof(heroTable.skillGroup)));
        Cell(skill, nameof(skillTable.skillLimit), Count);
        // Tightens the column rule, which asks only for skills, by demanding that each required
        // skill is open too.
        Cell(
            skill,
            nameof(skillTable.requirement),
            List(Row<skillTable>("an open skill", needed => needed.isOpen == 1))
        );
        // A skill may end its own offer by excluding itself: skill 7 with no requirement passes if
        // mutuallyExclusive holds 7, and is reported if it holds only 8.
        bool endsItself = skill.mutuallyExclusive.Any(id => id.Int == skill.id);
        Require(
            skill.requirement.Count > 0 || endsItself,
            skill,
            nameof(skillTable.requirement),
            "without one it is offered for ever"
        );
    }
}
