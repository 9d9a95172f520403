/*
 * Converts attribute text by trying a fixed order of cases on the target type: nullable, string,
 * sequence, reference and last a single value. Parse calls itself for the type inside a nullable
 * and, through ParseItems, for the items of a sequence. References go to MarkupReferences with the
 * owner node; what is left ends in ParseSingle, which falls back on a method that ParserOf finds
 * by reflection.
 */
using System.Globalization;
using System.Reflection;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>Turns an attribute's text into a value of a member's type.</summary>
public static class MarkupValues
{
    /// <summary>
    /// Looked up by name alone, so a second public overload of Require would make this lookup
    /// throw. ParserOf closes it over the asset's type.
    /// </summary>
    private static readonly MethodInfo RequireAsset = typeof(Content).GetMethod(nameof(Content.Require))!;

    /// <param name="owner">The node from which references are looked up; null where there are none.</param>
    /// <exception cref="FormatException">The text is no such value.</exception>
    public static object? Parse(string text, Type type, Node? owner = null)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return text.Length == 0 ? null : Parse(text, underlying, owner);
        }

        if (type == typeof(string))
        {
            return text.Replace("\\n", "\n");
        }

        if (AuthoredMember.ItemTypeOf(type) is { } itemType)
        {
            return AuthoredMember.MakeSequence(type, ParseItems(text, itemType, owner));
        }

        if (IsReference(type))
        {
            return text.Length == 0 ? null : MarkupReferences.Resolve(text, type, owner);
        }

        return text.Length == 0 && !type.IsValueType ? null : ParseSingle(text, type);
    }

    /// <summary>
    /// Any interface passes, a collection's included, so Parse has to look for an item type before
    /// it asks this.
    /// </summary>
    private static bool IsReference(Type type) => type.IsInterface || type.IsAssignableTo(typeof(SceneObject));

    /// <summary>Items are set apart by semicolons, or by spaces where an item is a single word.</summary>
    private static IEnumerable<object?> ParseItems(string text, Type itemType, Node? owner)
    {
        // "1 2 3" is three items for an int but one for a Vector3, whose own text has spaces. A
        // semicolon anywhere turns splitting at spaces off: "a b;c" gives "a b" and "c".
        var isSingleWord =
            itemType.IsAssignableTo(typeof(IConvertible)) || itemType == typeof(Color) || !itemType.IsValueType;
        var items =
            isSingleWord && !text.Contains(';')
                ? Numbers.Words(text)
                : text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return items.SelectMany(item =>
            IsReference(itemType) && item.EndsWith('*')
                ? MarkupReferences.ResolveAll(item, itemType, owner)
                : new[] { Parse(item, itemType, owner) }
        );
    }

    /// <summary>
    /// For an enum, "top-left" becomes "topleft" and matches TopLeft; the first character is kept,
    /// so the sign of "-1" survives. A parser's exceptions arrive unwrapped, so a FormatException
    /// stays one for the caller.
    /// </summary>
    private static object? ParseSingle(string text, Type type) =>
        type switch
        {
            { IsEnum: true } => Enum.Parse(type, text[..1] + text[1..].Replace("-", ""), ignoreCase: true),
            { IsPrimitive: true } => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
            _ when type == typeof(Vector2) => Numbers.ParseVector2(text),
            _ when type == typeof(Vector3) => Numbers.ParseVector3(text),
            _ when type == typeof(Vector4) => Numbers.ParseVector4(text),
            _ when type == typeof(Quaternion) => Maths.FromEuler(Numbers.ParseVector3(text)),
            _ => ParserOf(type).Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [text], culture: null),
        };

    /// <summary>A type's own static <c>Parse</c>, or for an asset the load by address.</summary>
    private static MethodInfo ParserOf(Type type)
    {
        if (type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse)
        {
            return parse;
        }

        return type.GetInterface(typeof(IAsset<>).Name) is not null
            ? RequireAsset.MakeGenericMethod(type)
            : throw new FormatException($"a {type.Name} can't be written as an attribute");
    }
}
