namespace Tarnwik.Engine.Behaviour;

/// <summary>A task's field that a file sets either to a value or, as <c>$Name</c>, to a variable of the tree.</summary>
public abstract class Shared
{
    internal abstract Type ValueType { get; }

    /// <summary>Where the value is kept; fields that name the same variable have the same cell.</summary>
    internal VariableCell Cell { get; set; } = new();
}

/// <inheritdoc />
public class Shared<T> : Shared
{
    /// <summary>The type's default while the variable is empty or holds something else.</summary>
    public T? Value
    {
        get => Cell.Content is T value ? value : default;
        set => Cell.Content = value;
    }

    internal override Type ValueType => typeof(T);

    public static implicit operator Shared<T>(T value) => new() { Value = value };
}

internal sealed class VariableCell
{
    public object? Content { get; set; }
}
