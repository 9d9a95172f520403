namespace Tarnwik.Game.Tables;

/// <summary>One inner list of a cell that is split twice.</summary>
public struct CustomFloatArry(float[] values)
{
    public float[] array = values;

    public readonly float this[int index]
    {
        get => array[index];
        set => array[index] = value;
    }
}
