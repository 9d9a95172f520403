namespace Tarnwik.Game.Sound;

/// <summary>The player's on/off switches for music and effects, kept in the preferences. Both begin switched on.</summary>
internal static class SoundSwitches
{
    public const string MusicKey = "musicIsOpenID";
    public const string EffectKey = "effectIsOpenID";

    private const int On = 1;

    /// <summary>
    /// A switch never set reads as on and stays unset: writing the preferences on a read would flush them to disk on
    /// the thread that plays, in the frame of the first effect.
    /// </summary>
    public static bool IsOn(string key) => Preferences.GetInt(key, fallback: On) > 0;

    public static void Set(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? On : 0);
        Preferences.Save();
    }
}
