/*
 * Checks field by field what Clone does to a projectile's record. Reflection lists the public
 * fields, Filled gives them sample values, and the name of a field decides its rule: a new id, a
 * default, an emptied list, a shared object, a list of its own, or an equal value. A field that is
 * in none of the lists must be copied, so a new one is tested without further work here. A last
 * test covers the two derived records.
 */
using System.Reflection;

namespace Tarnwik.Game.Tests.Fight;

/// <summary>The copy that each projectile gets of its volley's record.</summary>
public sealed class BulletParamTests : IDisposable
{
    /// <summary>Written by skills that no projectile acts on; a copy has them afresh.</summary>
    private static readonly string[] LeftAtDefault =
    [
        nameof(BulletParam.splitType),
        nameof(BulletParam.splitBulletEffect),
        nameof(BulletParam.splitBuffParam),
        nameof(BulletParam.hitEnchance),
        nameof(BulletParam.hitTriggerSkillId),
        nameof(BulletParam.reboundCount),
        nameof(BulletParam.secondaryAttenuation),
    ];

    /// <summary>The skill builder may still change these, and the projectiles in flight see it.</summary>
    private static readonly string[] Shared =
    [
        nameof(BulletParam.buffParams),
        nameof(BulletParam.activeChildOfEffect),
        nameof(BulletParam.secondaryActiveChildOfEffect),
    ];

    /// <summary>
    /// Whom a projectile has hit or ignores is its own affair, so a copy starts with these lists
    /// empty. The samples put an enemy in them, without which the check would prove nothing.
    /// </summary>
    private static readonly string[] Emptied =
    [
        nameof(BulletParam.lstHitedTargets),
        nameof(BulletParam.lstIgnoreTargets),
    ];

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One case for each field, so a failure names the field.
    /// </summary>
    public static TheoryData<string> Fields() => [.. FieldsOf(typeof(BulletParam)).Select(field => field.Name)];

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_copy_takes_each_field_by_its_rule(string name)
    {
        var template = Filled(new BulletParam());
        var field = typeof(BulletParam).GetField(name)!;

        var copy = template.Clone();
        object? had = field.GetValue(template);
        object? got = field.GetValue(copy);

        if (name == nameof(BulletParam.id))
        {
            Assert.NotEqual(had, got);
        }
        else if (LeftAtDefault.Contains(name))
        {
            // Compared by content, because two new records may hold equal lists that are different
            // objects.
            Assert.Equal(field.GetValue(new BulletParam()), got, ListsByContent);
        }
        else if (Emptied.Contains(name))
        {
            Assert.Empty((System.Collections.IList)got!);
        }
        else if (Shared.Contains(name))
        {
            Assert.Same(had, got);
        }
        else if (name == nameof(BulletParam.bulletEffect))
        {
            // Both sides are typed as object, so != compares references: the list must be another
            // one with the same effects.
            Assert.True(got != had && ListsByContent.Equals(had, got), "The effects are a list of the copy's own.");
        }
        else
        {
            Assert.Equal(had, got);
        }
    }

    [Fact]
    public void A_copy_through_the_plain_record_keeps_only_the_lightning()
    {
        // Filled sets only the fields of BulletParam, so the joint and chain values given here
        // stay as they are.
        var log = Filled(new WoodBulletParam { jointCount = 2, jointSpacing = 0.6f });
        var bolt = Filled(new ChainLightningParam { chainBounceCount = 3, chainBounceRange = 1.5f });

        BulletParam plainLog = log;
        BulletParam plainBolt = bolt;

        // Called through a BulletParam variable, the log's Clone gives a plain record and loses
        // the joints, while the lightning keeps its type. Code that holds a log as BulletParam
        // therefore must not count on its joints after a clone; called on the log's own type, as
        // below, Clone keeps them.
        Assert.Equal(typeof(BulletParam), plainLog.Clone().GetType());
        var boltCopy = Assert.IsType<ChainLightningParam>(plainBolt.Clone());
        Assert.Equal((3, 1.5f, bolt.attack), (boltCopy.chainBounceCount, boltCopy.chainBounceRange, boltCopy.attack));
        var logCopy = log.Clone();
        Assert.Equal((2, 0.6f, log.attack), (logCopy.jointCount, logCopy.jointSpacing, logCopy.attack));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.DeclaringType != typeof(object));

    /// <summary>Every field away from its default, so that one that is not copied shows.</summary>
    private static T Filled<T>(T param)
        where T : BulletParam
    {
        foreach (var field in FieldsOf(typeof(BulletParam)))
        {
            // Sample throws for a type it does not know, so a field of a new type fails the tests
            // until a sample is added.
            field.SetValue(param, Sample(field.FieldType));
        }

        return param;
    }

    /// <summary>
    /// The first arm that fits wins. A sample has to differ from the field's default, or a field
    /// that is not copied would pass unseen. The hero arm also takes fields declared as a base type
    /// of XFightHero, so it stands after the exact types.
    /// </summary>
    private static object Sample(Type type) =>
        type switch
        {
            _ when type == typeof(int) => 7,
            _ when type == typeof(float) => 0.25f,
            _ when type == typeof(bool) => true,
            _ when type == typeof(string) => "Hit_sample",
            _ when type == typeof(Vector2) => new Vector2(4, 5),
            _ when type == typeof(Vector3) => new Vector3(1, 2, 3),
            _ when type == typeof(RapidSubSeekType) => RapidSubSeekType.RandomInAtkRange,
            _ when type == typeof(List<BulletEffect>) => new List<BulletEffect> { BulletEffect.Ignite },
            _ when type == typeof(List<BuffParam>) => new List<BuffParam> { new(BuffType.Slow, 1, 0, 0.5f, 0) },
            _ when type == typeof(List<string>) => new List<string> { "Hit_sample" },
            _ when type == typeof(List<XFightObj>) => new List<XFightObj> { new XFightEnemy() },
            _ when type.IsAssignableFrom(typeof(XFightHero)) => new XFightHero(),
            _ => throw new ArgumentException($"No sample value for {type.Name}."),
        };

    private static readonly ListComparer ListsByContent = new();

    private sealed class ListComparer : IEqualityComparer<object?>
    {
        /// <summary>
        /// Lists count as equal when they hold equal items in the same order; anything else falls
        /// back to object.Equals. The name has to be written out there, since this method hides the
        /// static one.
        /// </summary>
        public new bool Equals(object? x, object? y) =>
            x is System.Collections.IList a && y is System.Collections.IList b
                ? a.Cast<object>().SequenceEqual(b.Cast<object>())
                : object.Equals(x, y);

        /// <summary>
        /// Lists with equal content have different hash codes of their own, so a constant is what
        /// keeps equal values at equal hashes.
        /// </summary>
        public int GetHashCode(object? obj) => 0;
    }
}
