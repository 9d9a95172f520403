/*
 * Picks targets among the monsters in lstEnermy, by nearness, at random or by blast. Most queries
 * go through Living and so skip dying monsters, while the overloads with an index sort the whole
 * list. The blast query instead asks the physics overlap and filters the colliders it gets back.
 */
namespace Tarnwik.Game.Fight.Units;

public partial class XFightEnemyMgr
{
    /// <summary>How many colliders, of any kind, an explosion weighs.</summary>
    private const int ExplosionCapacity = 10;

    /// <summary>
    /// Reused by each blast query, so only the first entries, as many as the latest call found, are
    /// current.
    /// </summary>
    private readonly Collider?[] overlaps = new Collider?[ExplosionCapacity];

    private IEnumerable<XFightEnemy> Living => lstEnermy.Where(enemy => !enemy.isDead);

    /// <summary>
    /// Gives null when nobody supplies a wall line or no monster is alive.
    /// </summary>
    public XFightEnemy? FindClosestEnemyToWallLine() =>
        XFightEvent.GetFightWallLinePos?.Invoke() is { } line ? Living.MinBy(enemy => HeightOver(line, enemy)) : null;

    /// <summary>The monster at a place in the order of nearness to the wall, dying ones included.</summary>
    public XFightEnemy? FindClosestEnemyToWallLine(int index) =>
        XFightEvent.GetFightWallLinePos?.Invoke() is { } line
            ? lstEnermy.OrderBy(enemy => HeightOver(line, enemy)).ElementAtOrDefault(index)
            : null;

    public XFightEnemy? FindClosestEnemy(Vector3 heroPos) => Living.MinBy(enemy => DistanceFrom(heroPos, enemy));

    /// <summary>
    /// Index 0 is the nearest; an index outside the list gives null.
    /// </summary>
    public XFightEnemy? FindClosestEnemy(Vector3 heroPos, int index) =>
        lstEnermy.OrderBy(enemy => DistanceFrom(heroPos, enemy)).ElementAtOrDefault(index);

    public XFightEnemy? FindRandonEnemyInRange(Vector3 pos, float range) =>
        FindRandonEnemyInRangeExcept(pos, range, null);

    /// <summary>
    /// The range is exclusive: with range 5, monsters at 3 and 5 leave only the one at 3. A null
    /// exception list excludes nobody.
    /// </summary>
    public XFightEnemy? FindRandonEnemyInRangeExcept(Vector3 pos, float range, List<XFightEnemy>? exceptlst)
    {
        var near = Living
            .Where(enemy => DistanceFrom(pos, enemy) < range && exceptlst?.Contains(enemy) != true)
            .ToList();
        return near.Count > 0 ? Chance.Pick(near) : null;
    }

    /// <summary>Unlike the other queries, this measures to the monsters' feet.</summary>
    public bool HasEnemyInRange(Vector3 center, float radius) =>
        Living.Any(enemy => Vector3.Distance(enemy.Node.Position, center) <= radius);

    public List<XFightEnemy> GetEnemiesInExplosiveRange(Vector2 explosivePos, float explosiveSize)
    {
        var found = Overlap.Circle(explosivePos, explosiveSize, overlaps);
        var enemies = new List<XFightEnemy>(found);
        foreach (var collider in overlaps.AsSpan(0, found))
        {
            if (
                collider?.Node.Tag == XFightData.ENERMY_TAG
                && collider.GetComponent<XFightEnemy>() is { isDead: false } enemy
            )
            {
                enemies.Add(enemy);
            }
        }

        return enemies;
    }

    /// <summary>
    /// Only height counts, on either side: with the line at 2, monsters at 5 and -1 are both 3
    /// away.
    /// </summary>
    private static float HeightOver(Vector3 line, XFightEnemy enemy) => Math.Abs(enemy.GetPosition().Y - line.Y);

    private static float DistanceFrom(Vector3 point, XFightEnemy enemy) => Vector3.Distance(enemy.GetPosition(), point);
}
