namespace Tarnwik.Game.Tables;

/// <summary>One inner list of a cell that is split twice.</summary>
public struct CustomIntArry(int[] values)
{
    public int[] array = values;

    public readonly int this[int index]
    {
        get => array[index];
        set => array[index] = value;
    }
}
