/*
 * Records the writable static fields of the Tarnwik.Game assembly by reflection, each with a
 * function that gives its first value again, and Reset writes those values back. The recording
 * happens once, when this class is first used, and whatever a field holds then counts as its
 * initial value. So the class must be touched before the game has changed its statics.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnwik.Playtest.Support;

/// <summary>Puts the game's static hubs and singletons back as they are in a new process.</summary>
public static class GameStatics
{
    private const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly (FieldInfo Field, Func<object?> Initial)[] Fields = Record();

    /// <summary>How many handlers the static hubs hold, to see that nothing stays subscribed.</summary>
    public static int SubscriptionCount =>
        Fields.Sum(entry => (entry.Field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);

    public static void Reset()
    {
        foreach (var (field, initial) in Fields)
        {
            field.SetValue(null, initial());
        }
    }

    private static (FieldInfo, Func<object?>)[] Record()
    {
        var game = Assembly.Load("Tarnwik.Game");
        var declared = game.GetTypes().Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)));
        // Static fields of an open generic type cannot be read, so those types are dropped; closed
        // ones come in through their subclasses, as Base<A> does through A. Distinct keeps a
        // shared base from being recorded twice.
        return
        [
            .. declared
                .SelectMany(WithBaseTypes)
                .Where(type => type.Assembly == game && !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
                .Distinct()
                .SelectMany(type => type.GetFields(Static))
                .Where(field => !field.IsInitOnly && !field.IsLiteral)
                .Select(field => (field, InitialValueOf(field))),
        ];
    }

    /// <summary>A generic base class has its own static fields for each class derived from it.</summary>
    private static IEnumerable<Type> WithBaseTypes(Type type) =>
        type.BaseType is { } baseType ? WithBaseTypes(baseType).Append(type) : [type];

    private static Func<object?> InitialValueOf(FieldInfo field)
    {
        // Reading the field runs the type's static initializers first, so the value is the one
        // they set.
        var value = field.GetValue(null);
        if (value is Array array)
        {
            // The inner clone keeps the elements as they are now, and the returned Clone makes a
            // new copy for each reset, so play never writes into the record. Elements that are
            // objects are still shared.
            return ((Array)array.Clone()).Clone;
        }

        if (value is null or string or ValueType or Delegate)
        {
            // Handing out the same value again is enough: strings and delegates cannot change, and
            // += on a field stores a new delegate.
            return () => value;
        }

        // A new instance would come back without these items, so a filled collection is refused at
        // recording.
        if (value is IEnumerable items && items.Cast<object>().Any())
        {
            throw new InvalidOperationException($"{field.DeclaringType}.{field.Name} must start empty or be readonly.");
        }

        // Each reset makes a new object. A type without a parameterless constructor fails only
        // then, not while recording.
        return () => Activator.CreateInstance(value.GetType(), nonPublic: true);
    }
}
