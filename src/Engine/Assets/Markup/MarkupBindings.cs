/*
 * Turns the text of a signal's attribute into bindings when MarkupReader assigns it. Each call is
 * matched against the pattern, its candidate components are listed by class name or by reference,
 * and the first method that fits is bound. The search goes through the owner's whole tree, so it
 * has to run after all nodes and components are made.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>
/// Reads the calls bound to a signal: "Class.Method" or "Class.Method(1, text)", several set apart by semicolons.
/// The target is the nearest such component, those above the owner first. "@Name.Method" names its node instead.
/// </summary>
internal static partial class MarkupBindings
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static SignalBinding[] Parse(string text, Type? valueType, Node owner) =>
        [
            .. text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(call => ParseCall(call, valueType, owner)),
        ];

    private static SignalBinding ParseCall(string call, Type? valueType, Node owner)
    {
        if (CallPattern().Match(call) is not { Success: true, Groups: var parts })
        {
            throw new FormatException($"\"{call}\" is not \"Class.Method(arguments)\"");
        }

        // No brackets and empty brackets both give no arguments. The split is at each comma, so an
        // argument cannot contain one.
        var arguments = parts["arguments"]
            .Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var target in Targets(parts["target"].Value, owner))
        {
            // Reflection leaves out the private methods of base classes, so each class up the
            // chain is asked in turn, the most derived first.
            var methods = ClassesOf(target).SelectMany(type => type.GetMethods(AnyMethod));
            foreach (var method in methods.Where(method => method.Name == parts["method"].Value))
            {
                var types = Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);
                if (types.Length == arguments.Length)
                {
                    // The count alone decides: if a text then fails to parse as its parameter's
                    // type, no other overload is tried.
                    var values = arguments.Zip(types, (text, type) => MarkupValues.Parse(text, type, owner));
                    return new SignalBinding(target, method, [.. values]);
                }

                // A method of one parameter also fits a call without arguments if it accepts the
                // signal's value type. The null below sets this apart from the empty array of a
                // method without parameters.
                if (arguments.Length == 0 && types is [var only] && only.IsAssignableFrom(valueType))
                {
                    return new SignalBinding(target, method, null);
                }
            }
        }

        throw new FormatException($"no component here has {call}");
    }

    private static IEnumerable<Component> Targets(string target, Node owner)
    {
        if (target.StartsWith('@'))
        {
            return ((Node)MarkupReferences.Resolve(target, typeof(Node), owner)).Components;
        }

        // The sort is stable, so both groups, those above the owner and the rest, stay nearest
        // first.
        return MarkupReferences
            .NearestFirst(owner)
            .SelectMany(node => node.Components)
            .Where(component => ClassesOf(component).Any(type => type.Name == target))
            .OrderByDescending(component => owner.IsInside(component.Node));
    }

    private static IEnumerable<Type> ClassesOf(Component component)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }

    [GeneratedRegex(@"^(?<target>[^(]+)\.(?<method>\w+)(\((?<arguments>.*)\))?$")]
    private static partial Regex CallPattern();
}
