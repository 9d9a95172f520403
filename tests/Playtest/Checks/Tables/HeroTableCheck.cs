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
        Cells<heroTable>(Text, "heroName", "heroDes", "skillDes");
        Cells<heroTable>(Key<heroTable>("skillGroup"), "skillGroup");
        Cells<heroTable>(Both(List(Skill, atLeast: 1), Is("able to shoot", Shoots)), "skillId");
        Cells<heroTable>(Positive, "Atk", "AtkRange", "AtkInterval", "bulletSpeed");
        Cells<heroTable>(Between(0, 1), "CTR");
        Cells<heroTable>(Between(1, 10), "CDMG");
        Cells<heroTable>(Between(1, 2), "quality");
        Cells<heroTable>(Between(0, 4), "businesstType");
        Cells<heroTable>(Key<BuildingsTypeTable>("type"), "buildingsType");
        Cells<heroTable>(List(Building), "buildingsId");
        Cells<heroTable>(Steps(Positive, Item), "specialType");
        Cells<heroTable>(Amount, "pieceId");
        Cells<heroTable>(Row<heroStarUpTable>(), "star");
        Cells<heroTable>(List(Count), "keyState");
        All<heroTable>().ForEach(hero => Cell(hero, "stateValue", Entry([.. hero.keyState.Select(_ => Number)])));
        RequireRows<ItemTable>(All<heroTable>().Where(hero => hero.gameState != 0).Select(hero => hero.id));

        Cells<heroGrowthTable>(PerQuality(Count), "levelCost", "businesstType3");
        Cells<heroGrowthTable>(PerQuality(Between(-1, 0)), "businesstType1");
        Cells<heroGrowthTable>(PerQuality(Between(1, 10)), "businesstType2");
        Cells<heroStarUpTable>(Row<heroGrowthTable>(), "maxLevel");
        Cells<heroStarUpTable>(PerQuality(Whole), "pieceNum");
        Cells<heroStarUpTable>(PerQuality(Entry(Item, Whole)), "starUpItemNum");

        Cells<skillTable>(Text, "skillName", "skillDescription");
        Cells<skillTable>(List(Skill), "requirement", "mutuallyExclusive");
        Cells<skillTable>(List(Number), "value");
        Cells<skillTable>(List(Entry(Skill, Count)), "skillCombine");
        Cells<skillTable>(Sound, "bulletSound", "hitSound");
        Cells<skillTable>(OrEmpty(Entry(Between(1, 3), Name)), "bulletEffect");
        Cells<skillTable>(OrEmpty(Entry(Between(1, 2), Name, Name)), "hitEffect");
        Data.GetDatas<skillTable>("isOpen", 1).ForEach(InspectOffer);
    }

    private static Shape PerQuality(Shape each) => Entry(each, each);

    private static bool Shoots(JsonTree skills) => skills.Any(id => Shoots(Data.GetDataById<skillTable>(id.Int)));

    private static bool Shoots(skillTable? skill) =>
        skill?.skillGroup > LastPlainGroup
            ? skill.skillCombine is [[var first, _], ..] && Shoots(Data.GetDataById<skillTable>(first.Int))
            : skill?.bulletEffect is [{ Int: 1 }, _];

    private void InspectOffer(skillTable skill)
    {
        Cell(skill, "skillGroup", Key<heroTable>("skillGroup"));
        Cell(skill, "skillLimit", Count);
        Cell(skill, "requirement", List(Row<skillTable>("an open skill", needed => needed.isOpen == 1)));
        bool endsItself = skill.mutuallyExclusive.Any(id => id.Int == skill.id);
        Require(skill.requirement.Count > 0 || endsItself, skill, "requirement", "without one it is offered for ever");
    }
}
