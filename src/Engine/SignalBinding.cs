using System.Reflection;

namespace Tarnwik.Engine;

/// <summary>A call that markup bound to a signal.</summary>
/// <param name="Arguments">The authored arguments; null passes on the signal's own value.</param>
internal sealed record SignalBinding(Component Target, MethodInfo Method, object?[]? Arguments)
{
    public void Invoke(object? value)
    {
        if (Target.Exists())
        {
            Guard.Run(Call, Arguments ?? [value]);
        }
    }

    private void Call(object?[] arguments) =>
        Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
