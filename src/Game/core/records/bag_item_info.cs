namespace Tarnwik.Game.Core.Records;

/// <summary>One stack in the bag.</summary>
public class bag_item_info : base_info
{
    public int index;
    public int id;
    public long num;

    public override int Id
    {
        get => id;
        set => id = value;
    }

    public void AddNum(long iNum) => num += iNum;

    public void UpdateNum(long iNum) => num = iNum;

    /// <summary>Takes from the stack and tells whether anything is left.</summary>
    public bool ReduceNum(long iNum)
    {
        num -= iNum;
        return num > 0;
    }
}
