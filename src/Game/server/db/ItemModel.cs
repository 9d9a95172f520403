/*
 * Stores an amount per item and scene, with a helper that packs both ids into one key.
 */
using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>How much of one item a scene holds.</summary>
public class ItemModel : DBModel
{
    private const int ScenesPerItem = 1000;

    [PrimaryKey, MaxLength(11)]
    public int ItemOid { get; set; }

    /// <summary>The <c>ItemTable</c> id.</summary>
    [MaxLength(11)]
    public int EXItemId { get; set; }

    [MaxLength(11)]
    public int Scene { get; set; }

    [MaxLength(18)]
    public double Count { get; set; }

    public override string? FindFault() => Count < 0 ? $"has Count {Count}, which is less than none" : null;

    /// <summary>
    /// Item 12 in scene 3 gives 12 * 1000 + 3 = 12003; keys stay distinct while scene ids lie
    /// within 0 to 999.
    /// </summary>
    public static int toItemOid(int itemId, int sceneId) => itemId * ScenesPerItem + sceneId;
}
