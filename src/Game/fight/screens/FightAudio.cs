/*
 * Starts and stops a fight's music and sounds through the shared SimpleSoundManager. Music plays
 * under a SoundSceneType, and a method that starts a piece first stops the scenes it takes over
 * from, because nothing here remembers what is playing. Callers therefore have to pick the method
 * that fits the change of scene, and PlayStageMusic needs to be told which scene came before.
 */
namespace Tarnwik.Game.Fight.Screens;

/// <summary>The music and the sounds of the fight's screens.</summary>
public static class FightAudio
{
    /// <summary>
    /// UIFightView plays this in a loop, so it has to be stopped by the same name.
    /// </summary>
    public const string BossAlarm = "FightingSound_01";
    public const string CountDown = "FightingSound_02";
    public const string SkillsOffered = "SE_Selection";
    public const string SkillPicked = "UI_sound06";
    public const string CardDealt = "UI_sound07";
    public const string StarEarned = "UI_sound09";
    public const string ResultConfirmed = "UI_sound12";

    private const string StageMusic = "Forest_bgm2_loop";
    private const string PrologueMusic = "Forest_finalwave";
    private const string BossMusic = "Forest_danger";
    private const string WinMusic = "win";
    private const string LossMusic = "Game_over";
    private const string VillageMusic = "Forest_ready";

    private static SimpleSoundManager Sound => SimpleSoundManager.Instance;

    public static void Play(string clip) => Sound.PlaySound(clip);

    /// <summary>Goes over to the stage's music from that of another sound scene.</summary>
    public static void PlayStageMusic(SoundSceneType after)
    {
        Sound.StopMusic(after);
        Sound.PlayMusic(SoundSceneType.Fight, XFightData.instance.IsZeroStage() ? PrologueMusic : StageMusic);
    }

    public static void PlayBossMusic()
    {
        Sound.StopMusic(SoundSceneType.Fight);
        Sound.PlayMusic(SoundSceneType.BossFight, BossMusic);
    }

    /// <summary>
    /// A fight can end during the stage's or the boss's music, so both are stopped before the
    /// result's piece plays once.
    /// </summary>
    public static void PlayResultMusic(bool win)
    {
        StopFightMusic();
        Sound.PlayMusic(
            win ? SoundSceneType.FightWin : SoundSceneType.FightLose,
            win ? WinMusic : LossMusic,
            loop: false
        );
    }

    /// <summary>
    /// Stops both outcomes, since which of them was played is not kept.
    /// </summary>
    public static void StopResultMusic()
    {
        Sound.StopMusic(SoundSceneType.FightWin);
        Sound.StopMusic(SoundSceneType.FightLose);
    }

    public static void PlayVillageMusic()
    {
        StopFightMusic();
        StopResultMusic();
        Sound.PlayMusic(SoundSceneType.MainScene, VillageMusic);
    }

    private static void StopFightMusic()
    {
        Sound.StopMusic(SoundSceneType.Fight);
        Sound.StopMusic(SoundSceneType.BossFight);
    }
}
