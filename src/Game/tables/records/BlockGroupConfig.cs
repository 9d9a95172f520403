/*
 * Holds a group of blocks and hands one out by id or by chance.
 */
namespace Tarnwik.Game.Tables;

/// <summary>Obstacles that appear together.</summary>
public sealed class BlockGroupConfig : base_data
{
    public int Id;
    public string GroupName = "";
    public bool IsDynamic;
    public int NumberofViews;
    public BlockConfig[] BlockConfigs = [];

    /// <summary>
    /// The first match in array order wins; an id with no match gives null.
    /// </summary>
    public BlockConfig? GetBlockConfig(int id) => Array.Find(BlockConfigs, block => block.Id == id);

    /// <summary>Any block, the previous one included.</summary>
    public BlockConfig? RandomBlock(int previousId) => BlockConfigs.Length > 0 ? Chance.Pick(BlockConfigs) : null;
}
