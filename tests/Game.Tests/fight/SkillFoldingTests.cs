/*
 * Applies skills to a fresh attack and compares its fields, written as text, before and after.
 * Test tables supply the skill rows, NewAttack makes an attack from the template of a family, Fold
 * applies ids in order, and Describe turns the result into "name=value" strings. What differs
 * between two descriptions is what the skill has changed. The rows must be in place before
 * folding, and the description to compare with must be taken just before the last fold. One test
 * uses the shipped tables instead, to check that the looks they name exist.
 */
using System.Collections;
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Fight;

/// <summary>Each case lists all that a skill changes, so a change too many fails as well.</summary>
public sealed class SkillFoldingTests : IDisposable
{
    /// <summary>
    /// The values differ from one another, so an expected result shows which entry a rule reads.
    /// The fraction in 30.5 shows whether it keeps decimals: 102 raises 200 to 260, a whole 30%,
    /// whereas 104 raises it to 261.
    /// </summary>
    private const string Numbers = "[30.5,20,4,60,7,8]";
    /// <summary>
    /// The damage of 61 is 30.5% of the base attack of 200; duration and interval are the second
    /// and third numbers.
    /// </summary>
    private const string Ignited = "bulletEffect=Ignite Ignite.duration=20 Ignite.interval=4 Ignite.value=61";
    private const string Explodes = "bulletEffect=Explosive explosiveDamage=61 explosiveSize=20";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    // The base attack is 200, and every row holds the numbers above. The last id is the skill under test.
    [Theory]
    [InlineData("101", "")]
    [InlineData("610", "")]
    [InlineData("9101", "")]
    [InlineData("102", "attack=260")]
    [InlineData("103", "bulletCount=31 attack=240")]
    [InlineData("104", "attack=261 rapidCount=21")]
    [InlineData("105", "splitCount=1 splitAmount=30 splitAttackPercent=0.2 splitScale=0.6")]
    [InlineData("106", "splitCount=1 splitAmount=30 splitAttackPercent=0.2 splitScale=0.6")]
    [InlineData("107", "secondaryExplosion=True secondaryExplosiveDamage=18.605 secondaryExplosiveSize=20")]
    [InlineData("108 108", "secondaryAmplification=0.61")]
    [InlineData("109", Explodes)]
    [InlineData("110 110", "explosiveAmplification=0.61")]
    [InlineData("111 111", "attack=322 piercingCount=40")]
    [InlineData("112", Ignited)]
    [InlineData("113", "explosiveAmplification=0.305 attack=261 coolDown=1.2 initScale=0.04")]
    [InlineData("109 114", "explosiveSize=26.1")]
    [InlineData("201", "bulletEffect=Explosive,Knockback explosiveDamage=61 explosiveSize=20 knockbackForce=-4")]
    [InlineData("202", "attack=261")]
    [InlineData("203", "explosiveAmplification=0.305")]
    [InlineData("204", "rapidCount=21 attack=261 rapidSubSeekType=RandomInAtkRange")]
    [InlineData("205", "splitCount=1 splitAmount=30 splitAttackPercent=0.2 splitScale=60")]
    [InlineData("206", Ignited)]
    [InlineData("206 207", "Ignite.maxHpPercentDamage=0.305")]
    [InlineData("207", "")]
    [InlineData("206 208", "Ignite.deathExplosion=True Ignite.deathsionDamage=61 Ignite.deathsionSize=20")]
    [InlineData("206 209", "Ignite.deathsionDamageAmp=0.305")]
    [InlineData("210 210", "piercingCount=60")]
    [InlineData("211", "bulletEffect=Stun Stun.duration=20", "[100,20]")]
    [InlineData("211", "", "[-1,20]")]
    [InlineData("201 212", "explosiveSize=26.1")]
    [InlineData(
        "210 210 301",
        "piercingCount=30 piercingAttenuation=0.2 bulletEffect=Knockback,Slow knockbackForce=-4 Slow.duration=7 Slow.value=0.6"
    )]
    [InlineData("302", "attack=261")]
    [InlineData("303", "bulletCount=31 attack=240")]
    [InlineData("304", "rapidCount=21 attack=261")]
    [InlineData("305", "piercingCount=20 attack=261")]
    [InlineData("306", "attack=261 bulletEffect=Freeze Freeze.duration=20")]
    [InlineData("301 307", "knockbackForce=-1.22 piercingCount=50")]
    [InlineData("308", "splitCount=1 splitAmount=30 splitAttackPercent=0.2 splitScale=60")]
    [InlineData("309", "secondaryAmplification=0.305")]
    [InlineData("310", "hitTriggerSkillId=30")]
    [InlineData("311", "reboundCount=30")]
    [InlineData("311 311", "")]
    [InlineData("312", "hitTriggerSkillId=501 hitEnchance=True", "[501,1]")]
    [InlineData(
        "401",
        "bulletEffect=Knockback,Slow knockbackForce=-30.5 piercingCount=9999 Slow.duration=4 Slow.value=0.2"
    )]
    [InlineData("402", "attack=261")]
    [InlineData("403", "bulletCount=31 attack=240")]
    [InlineData("404", "rapidCount=21 rapidInteval=1.5 attack=261")]
    [InlineData("405", "speed=13.05 coolDown=0.8")]
    [InlineData("406", "initScale=1.2 jointCount=1 jointSpacing=0.85", "[100]")]
    [InlineData("401 407", "Slow.duration=34.5")]
    [InlineData("408", "DamageIncrease.duration=30.5 DamageIncrease.value=0.2")]
    [InlineData("409", "knockbackForce=-0.15 bulletEffect=Stun Stun.duration=3", "[50,100,3]")]
    [InlineData("410", "backupFireRange=30.5 backupCount=20")]
    [InlineData("411", "attack=320 initScale=0.8 jointCount=2 jointSpacing=0.6 knockbackForce=-0.16", "[60]")]
    [InlineData("412", Ignited)]
    [InlineData("412 413", "Ignite.maxHpPercentDamage=0.305")]
    [InlineData("414", Explodes)]
    [InlineData(
        "501",
        "areaSize=30.5 areaSizeScale=1 areaDamageMultiply=1 areaOfCenter=15.25 areaOfCenterDamageMultiply=20 "
            + "bulletEffect=Freeze,FrostDamage Freeze.duration=4 FrostDamage.duration=7 FrostDamage.interval=8 FrostDamage.value=120"
    )]
    [InlineData("502", "attack=261")]
    [InlineData("503", "rapidCount=31 rapidInteval=1")]
    [InlineData("501 504", "attack=261 Freeze.duration=24")]
    [InlineData("505", "extraDamageCount=30")]
    [InlineData("501 506", "Freeze.duration=5.22")]
    [InlineData("501 507", "areaSizeScale=1.305")]
    [InlineData("508", "splitCount=1 splitAmount=30 splitAttackPercent=20 splitScale=60")]
    [InlineData("509", "splitBulletEffect=Freeze splitBuffParam=30.5")]
    [InlineData("510", "attack=261 extraSkillCount=20")]
    [InlineData("501 511", "")]
    [InlineData("501 512", "Freeze.maxHpPercentDamage=0.305")]
    [InlineData("513", "coolDown=1.305")]
    [InlineData("601", "chainBounceCount=30 chainBounceRange=20")]
    [InlineData("602", "attack=261")]
    [InlineData("601 603", "attack=261 chainBounceCount=50")]
    [InlineData("604", "bulletCount=21 attack=261")]
    [InlineData("605", Explodes)]
    [InlineData("606", "explosiveAmplification=0.305 bulletEffect=Paralysis Paralysis.duration=20")]
    [InlineData("605 607", "explosiveSize=26.1")]
    [InlineData("608", "attack=261 bulletEffect=Paralysis Paralysis.duration=20")]
    [InlineData(
        "608 609",
        "Paralysis.transmitParalysis=True Paralysis.transmitParalysisDamage=61 Paralysis.transmitParalysisRange=0.2"
    )]
    [InlineData("611", "attack=261")]
    [InlineData("103 103", "bulletCount=5 attack=80", "[2,-30]")]
    public void A_skill_changes_the_attack_by_its_rule(string skills, string changes, string numbers = Numbers)
    {
        // Ids before the last prepare the attack, as in "206 207", where 207 has an effect only
        // once 206 has added an Ignite. Repeating an id tests stacking: "111 111" ends at 200 + 61
        // + 61 = 322, so both raises are taken from the base and not from each other.
        var ids = skills.Split(' ').Select(int.Parse).ToList();
        // One row per id is enough when an id is repeated, hence Distinct.
        TestTables.Use(ids.Distinct().Select(id => new skillTable { id = id, valueData = numbers }));
        // The last id chooses the template: "210 210 301" folds two skills of family 2 into an
        // attack of family 3.
        var attack = NewAttack((SkillGroup)(ids[^1] / 100));
        Fold(attack, ids[..^1]);
        var before = Describe(attack);

        Fold(attack, [ids[^1]]);

        // Except keeps the entries that are new or have another value than before, so an empty
        // list of changes means that the skill left all described fields alone. Sorting both sides
        // makes the order of fields irrelevant.
        Assert.Equal(
            changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(),
            Describe(attack).Except(before).Order()
        );
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(90, 90)]
    public void Attenuation_stops_at_a_tenth_or_at_the_heros_minimum(float minimum, float left)
    {
        // Each fold takes 60% of the base 200, which is 120. The first leaves 80 and the second
        // would leave -40, so the lower limit decides: a tenth of the base, 20, or the hero's
        // minimum of 90 where that is higher.
        TestTables.Use(new skillTable { id = 103, valueData = "[1,-60]" });
        var attack = NewAttack(SkillGroup.ArcaneMissile);
        attack.minAttenuationAttack = minimum;

        Fold(attack, [103, 103]);

        Assert.Equal(left, attack.bulletParam.attack, 3);
    }

    // Looks and sounds go by the first entry of their cell, and a sound of -1 keeps the one before.
    [Theory]
    [InlineData("bulletEffectData", """[1,"star"]""", "addressble=star")]
    [InlineData("bulletEffectData", """[2,"Bullet_Fire"]""", "activeChildOfEffect=Bullet_Fire")]
    [InlineData("bulletEffectData", """[3,"Bullet_Ice"]""", "secondaryActiveChildOfEffect=Bullet_Ice")]
    [InlineData("bulletEffectData", """[4,"Bullet_Ice"]""", "")]
    [InlineData("hitEffectData", """[1,"hit_star","Hit_Gold"]""", "hitEffect=hit_star activeChildHitEffect=Hit_Gold")]
    [InlineData(
        "hitEffectData",
        """[2,"hit_star","Hit_Gold"]""",
        "secondaryHitEffect=hit_star secondaryActiveChildHitEffect=Hit_Gold"
    )]
    [InlineData("attackEffectData", """["flash","spark"]""", "attackEffect=flash")]
    [InlineData("bulletSound", "-1", "")]
    [InlineData("bulletSound", "12", "fireSound=12")]
    [InlineData("hitSound", "-1", "")]
    [InlineData("hitSound", "12", "hitSound=12")]
    [InlineData("screenShake", "2", "shakeScreen=2")]
    public void A_skill_dresses_the_attack_by_its_cells(string cell, string content, string changes)
    {
        // Both sounds start at -1, which changes nothing, so that only the cell under test can
        // act.
        var row = new skillTable
        {
            id = 101,
            bulletSound = -1,
            hitSound = -1,
        };
        // The case names the cell as text, so a misspelt or renamed field gives null here and the
        // next line throws.
        var field = typeof(skillTable).GetField(cell)!;
        // Sound and shake cells are int fields and need a parsed number; the others take the raw
        // JSON text.
        field.SetValue(row, field.FieldType == typeof(int) ? int.Parse(content) : content);
        TestTables.Use(row);
        var attack = NewAttack(SkillGroup.ArcaneMissile);
        (attack.bulletParam.fireSound, attack.bulletParam.hitSound) = (5, 6);
        // Taken after the sounds are set to 5 and 6. If a -1 were written into the attack, it
        // would show up as a change from these.
        var before = Describe(attack);

        Fold(attack, [101]);

        Assert.Equal(
            changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(),
            Describe(attack).Except(before).Order()
        );
    }

    [Fact]
    public void A_novas_second_debuff_takes_the_second_look_of_its_skill()
    {
        TestTables.Use(
            new skillTable
            {
                id = 501,
                valueData = Numbers,
                debuffEffectData = """["ice","chill"]""",
            }
        );
        var attack = NewAttack(SkillGroup.FrostNova);

        Fold(attack, [501]);

        // The order counts: the first debuff of skill 501 takes the first look and the second
        // debuff the second.
        Assert.Equal(
            [(BuffType.Freeze, "ice"), (BuffType.FrostDamage, "chill")],
            attack.bulletParam.buffParams.Select(buff => (buff.buffType, buff.buffEffect))
        );
    }

    [Fact]
    public void Every_look_that_a_shipped_skill_switches_on_is_in_the_templates_of_its_family()
    {
        TestTables.UseShipped();
        // Each family is checked by itself, because a skill can switch on only what the templates
        // of its own family contain.
        foreach (var family in DataManager.instance.GetAllDatas<skillTable>().GroupBy(skill => skill.skillGroup))
        {
            // Cells without entries are dropped first, since look[0] is read next. A first entry
            // of 1 names a whole template; the others name a child inside one.
            var looks = family
                .Select(skill => skill.bulletEffect)
                .Where(look => look.Count > 0)
                .ToLookup(look => look[0].Int == 1);
            // For each template that a family can use, the names of all its switched-on children
            // must be found. Checking just one template would miss a child that is absent from
            // another.
            foreach (var template in looks[true].Select(look => Content.Require<Template>(look[1].Text).Instantiate()))
            {
                Assert.All(looks[false], look => Assert.NotNull(template.FindDescendant(look[1].Text)));
            }
        }
    }

    private static SkillParam NewAttack(SkillGroup family)
    {
        // Starts from the same template that the builder gives to the family, so expected changes
        // are relative to its defaults. For example, a bulletCount of 31 is the one bullet there
        // plus 30.
        var bullet = XFightSkillBuilder.NewTemplate(family);
        // Rules that add a percentage reckon it from initAttack, so both fields are set. With only
        // attack set, raises would be taken from the template's own base.
        bullet.attack = bullet.initAttack = 200;
        return new SkillParam(bullet);
    }

    /// <summary>
    /// Applies the rules one after another to the same attack, which they change in place. Order
    /// matters where a skill extends what an earlier one added.
    /// </summary>
    private static void Fold(SkillParam attack, List<int> ids) =>
        ids.ForEach(id => XFightSkillBuilder.Instance.bulidBySkillType((skillEnum)id, attack));

    /// <summary>Every field of the attack as "name=value"; those of a debuff only when they are set.</summary>
    private static List<string> Describe(SkillParam attack) =>
        [
            .. Fields(attack),
            .. Fields(attack.bulletParam).Where(field => !field.StartsWith("buffParams")),
            .. attack.bulletParam.buffParams.SelectMany(buff =>
                Fields(buff).Except(Fields(new BuffParam(buff.buffType, 0))).Select(field => $"{buff.buffType}.{field}")
            ),
        ];

    /// <summary>
    /// Reflection picks up a newly added public field without a change here, so a rule that touches
    /// it fails its case. Properties and non-public fields are not compared.
    /// </summary>
    private static IEnumerable<string> Fields(object record) =>
        record.GetType().GetFields().Select(field => $"{field.Name}={Show(field.GetValue(record))}");

    /// <summary>
    /// Floats are rounded to three decimals, which hides rounding noise: 0.6100001 reads 0.61.
    /// Vectors are cut down to one component, a force to its Y and a scale to its X, and lists are
    /// joined with commas, as in "Explosive,Knockback". A null becomes an empty text.
    /// </summary>
    private static string Show(object? value) =>
        value switch
        {
            float number => $"{number:0.###}",
            Vector2 force => Show(force.Y),
            Vector3 scale => Show(scale.X),
            BuffParam buff => Show(buff.duration),
            IList list => string.Join(',', list.Cast<object>().Select(Show)),
            _ => $"{value}",
        };
}
