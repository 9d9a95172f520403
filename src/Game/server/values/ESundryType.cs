namespace Tarnwik.Game.Server.Values;

/// <summary>The kinds of miscellaneous save record.</summary>
public enum ESundryType
{
    ES_Monster = 1,
}
