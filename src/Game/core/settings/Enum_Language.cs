namespace Tarnwik.Game.Core.Settings;

/// <summary>The languages of the texts; the values are row ids of the localisation table.</summary>
public enum Enum_Language
{
    zh_Hans = 1,
    English = 2,
}
