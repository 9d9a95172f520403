namespace Tarnwik.Engine;

/// <summary>An event that markup can bind. A listener that fails is logged, and the others still run.</summary>
public abstract class SignalBase
{
    /// <summary>The calls bound in markup. Unlike listeners added by code, they are copied with their node.</summary>
    internal SignalBinding[] Bindings { get; set; } = [];

    /// <summary>The type of the value that the signal carries, if it carries one.</summary>
    internal virtual Type? ValueType => null;

    private protected static T[] Without<T>(T[] listeners, T listener)
        where T : Delegate => Array.FindAll(listeners, other => !other.Equals(listener));
}

/// <inheritdoc />
public sealed class Signal : SignalBase
{
    private Action[] listeners = [];

    public void Add(Action listener) => listeners = [.. listeners, listener];

    public void Remove(Action listener) => listeners = Without(listeners, listener);

    /// <summary>Removes the listeners added by code. Calls bound in markup stay.</summary>
    public void Clear() => listeners = [];

    public void Invoke()
    {
        foreach (var binding in Bindings)
        {
            binding.Invoke(null);
        }

        foreach (var listener in listeners)
        {
            Guard.Run(listener);
        }
    }
}

/// <inheritdoc />
public sealed class Signal<T> : SignalBase
{
    private Action<T>[] listeners = [];

    internal override Type ValueType => typeof(T);

    public void Add(Action<T> listener) => listeners = [.. listeners, listener];

    public void Remove(Action<T> listener) => listeners = Without(listeners, listener);

    /// <summary>Removes the listeners added by code. Calls bound in markup stay.</summary>
    public void Clear() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var binding in Bindings)
        {
            binding.Invoke(value);
        }

        foreach (var listener in listeners)
        {
            Guard.Run(listener, value);
        }
    }
}
