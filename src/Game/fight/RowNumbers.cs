namespace Tarnwik.Game.Fight;

/// <summary>The positional numbers of a skill or a trait. One that is missing reads as 0.</summary>
public readonly struct RowNumbers(JsonTree cell)
{
    public float this[int index] => index < cell.Count ? cell[index].Float : 0;

    public int Int(int index) => (int)this[index];

    /// <summary>A percentage as a share.</summary>
    public float Percent(int index) => this[index] / 100;
}
