using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwik.Engine.Scenes;

/// <summary>A field or property that markup can set and that a copy of the node keeps.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> MembersByType = new();
    private static readonly ConcurrentDictionary<Type, bool> IsAuthoredByType = new();

    private readonly Func<object, object?> read;
    private readonly Action<object, object?>? write;

    private AuthoredMember(FieldInfo field)
    {
        (Info, Type) = (field, field.FieldType);
        read = field.GetValue;
        write = field.IsInitOnly ? null : field.SetValue;
    }

    private AuthoredMember(PropertyInfo property)
    {
        (Info, Type) = (property, property.PropertyType);
        read = property.GetValue;
        write = property.CanWrite ? property.SetValue : null;
    }

    public MemberInfo Info { get; }

    public string Name => Info.Name;

    public Type Type { get; }

    /// <summary>The type of the items, if the member is an array or a list.</summary>
    public Type? ItemType => ItemTypeOf(Type);

    /// <summary>A type's authored members, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => MembersByType.GetOrAdd(type, Discover);

    /// <summary>The member of a name. Case counts only where two members differ by nothing else.</summary>
    public static AuthoredMember? Find(Type type, string name)
    {
        var members = Of(type);
        return members.LastOrDefault(member => member.Name == name)
            ?? members.LastOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    public object? Get(object target) => read(target);

    /// <summary>Sets the member; a list that can't be replaced is refilled.</summary>
    public void Set(object target, object? value)
    {
        if (write is not null)
        {
            write(target, value);
        }
        else if (Get(target) is IList list && value is IList items)
        {
            list.Clear();
            foreach (var item in items)
            {
                list.Add(item);
            }
        }
    }

    /// <summary>Whether values of the type are made of authored members, to be copied member by member.</summary>
    internal static bool IsAuthoredData(Type type) =>
        IsAuthoredByType.GetOrAdd(type, static type => type.IsDefined(typeof(AuthoredAttribute)));

    internal static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : IsList(type) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>An array or a list, as the type says, of the given items.</summary>
    internal static IList MakeSequence(Type type, IEnumerable<object?> items)
    {
        var values = items.ToArray();
        var array = Array.CreateInstance(ItemTypeOf(type)!, values.Length);
        Array.Copy(values, array, values.Length);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static AuthoredMember[] Discover(Type type)
    {
        var inherited = type.BaseType is { } baseType ? Of(baseType) : [];
        var fields = type.GetFields(Declared).Where(IsAuthored).Select(field => new AuthoredMember(field));
        var properties = type.GetProperties(Declared).Where(IsAuthored).Select(p => new AuthoredMember(p));
        return [.. inherited, .. fields, .. properties];
    }

    private static bool IsAuthored(FieldInfo field) =>
        IsAuthored(field, field.FieldType, field.IsPublic, writable: !field.IsInitOnly);

    private static bool IsAuthored(PropertyInfo property)
    {
        var owner = property.DeclaringType!;
        var isOpen = owner.Assembly == typeof(Component).Assembly || !owner.IsSubclassOf(typeof(Component));
        var isPublic = property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0;
        var isSignal = property.PropertyType.IsSubclassOf(typeof(SignalBase));
        var writable = property.SetMethod is { IsPublic: true };
        return IsAuthored(property, property.PropertyType, isPublic && (isOpen || isSignal), writable);
    }

    private static bool IsAuthored(MemberInfo member, Type type, bool isExposed, bool writable)
    {
        if (member.IsDefined(typeof(AuthoredAttribute)))
        {
            return true;
        }

        var isRunTimeOnly =
            member.IsDefined(typeof(NotAuthoredAttribute))
            || type.IsSubclassOf(typeof(Delegate))
            || (type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable)) && ItemTypeOf(type) is null);
        return isExposed && !isRunTimeOnly && (writable || IsList(type) || type.IsSubclassOf(typeof(SignalBase)));
    }
}
