/*
 * Names sound clips as compile-time constants, so a call site uses a name and the clip behind it
 * is changed here alone. Code in another assembly keeps the old text until it is rebuilt.
 */
namespace Tarnwik.Game.Core.Values;

/// <summary>Clip names that the feature modules share.</summary>
public static class SoundConst
{
    public const string btn_click_sound = "S_Go05";
    public const string messganebox_item_droping_pupup_sound = "S_FantasyclickSounds02";
    public const string messganebox_role_join_pupup_sound = "S_booster_equip";
    public const string messganebox_get_role_sound = "GetARole001";
    public const string WrestlingAudio = "S_DrunkWolf";
    public const string TopAssAudio = "ExpressDelivery";
    public const string TopAssAudioMale = "Death_Hum_M";
    public const string TopAssAudioFemale = "Death_Elf_F";
    public const string BullFightAudio = "YEEEHAW";
}
