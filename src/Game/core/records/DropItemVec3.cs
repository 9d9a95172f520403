namespace Tarnwik.Game.Core.Records;

/// <summary>The announcement of one drop: item ids and, at the same indexes, their amounts.</summary>
public class DropItemVec3(int dropType, List<int> items, List<long> nums)
{
    public int dropType = dropType;
    public List<int> items = items;
    public List<long> nums = nums;
}
