namespace Tarnwik.Game.Sound;

/// <summary>Mutes the sound source beside it when its switch is off at the start.</summary>
public class SoundON : Component
{
    /// <summary>Follows the music switch; otherwise the effect switch.</summary>
    public bool isMusic = true;

    protected override void OnStart()
    {
        if (GetComponent<SoundSource>() is not { } audioSource)
        {
            return;
        }

        var isOn = isMusic ? SimpleSoundManager.MusicIsOpen : SimpleSoundManager.SoundEffectIsOpen;
        audioSource.Volume = isOn ? 1 : 0;
    }
}
