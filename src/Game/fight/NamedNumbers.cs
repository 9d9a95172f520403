namespace Tarnwik.Game.Fight;

/// <summary>The positional numbers of a skill or a trait, read by the names that its layout gives them in cell order.</summary>
internal readonly struct NamedNumbers<TKind>(TKind kind, string[] layout, JsonTree cell)
    where TKind : struct, Enum
{
    private readonly RowNumbers numbers = new(cell);

    public float this[string name] => numbers[IndexOf(name)];

    public int Int(string name) => numbers.Int(IndexOf(name));

    /// <summary>A percentage as a share.</summary>
    public float Percent(string name) => numbers.Percent(IndexOf(name));

    /// <exception cref="InvalidOperationException">The rule reads a number that its layout does not name.</exception>
    private int IndexOf(string name)
    {
        int index = Array.IndexOf(layout, name);
        return index >= 0 ? index : throw new InvalidOperationException($"{kind} has no number named \"{name}\"");
    }
}
