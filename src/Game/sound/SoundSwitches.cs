namespace Tarnwik.Game.Sound;

/// <summary>The player's on/off switches for music and effects, kept in the preferences. Both begin switched on.</summary>
internal static class SoundSwitches
{
    public const string MusicKey = "musicIsOpenID";
    public const string EffectKey = "effectIsOpenID";

    public static bool IsOn(string key)
    {
        if (!Preferences.Has(key))
        {
            Set(key, true);
        }

        return Preferences.GetInt(key) > 0;
    }

    public static void Set(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? 1 : 0);
        Preferences.Save();
    }
}
