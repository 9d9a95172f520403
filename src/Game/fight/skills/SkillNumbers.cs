namespace Tarnwik.Game.Fight.Skills;

/// <summary>A skill's <c>value</c> cell, read by the names that <see cref="SkillLayout"/> gives its numbers.</summary>
internal readonly struct SkillNumbers(skillEnum skill, JsonTree cell)
{
    private readonly RowNumbers numbers = new(cell);

    public float this[string name] => numbers[IndexOf(name)];

    public int Int(string name) => numbers.Int(IndexOf(name));

    /// <summary>A percentage as a share.</summary>
    public float Percent(string name) => numbers.Percent(IndexOf(name));

    /// <exception cref="InvalidOperationException">The rule reads a number that its layout does not name.</exception>
    private int IndexOf(string name)
    {
        int index = SkillLayout.IndexOf(skill, name);
        return index >= 0 ? index : throw new InvalidOperationException($"{skill} has no number named \"{name}\"");
    }
}
