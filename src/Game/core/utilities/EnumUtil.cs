/*
 * Reads the attributes by reflection on every call and caches nothing.
 */
using System.ComponentModel;
using System.Reflection;

namespace Tarnwik.Game.Core.Utilities;

/// <summary>Goes between enumeration members and their <see cref="DescriptionAttribute"/> texts.</summary>
public static class EnumUtil
{
    /// <summary>
    /// Null for a member without the attribute, and for a value that no member names, since its
    /// text then matches no field.
    /// </summary>
    public static string? GetDescription(Enum obj) => DescriptionOf(obj.GetType().GetField(obj.ToString()));

    public static Enum? GetEnumByDescription(string des, Type t)
    {
        // Static fields are the members; the instance field holds the number.
        var members = t.GetFields(BindingFlags.Public | BindingFlags.Static);
        return members.FirstOrDefault(member => DescriptionOf(member) == des)?.GetValue(null) as Enum;
    }

    private static string? DescriptionOf(FieldInfo? member) =>
        member?.GetCustomAttribute<DescriptionAttribute>()?.Description;
}
