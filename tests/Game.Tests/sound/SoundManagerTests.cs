/*
 * Checks how the sound managers fade, pause, limit and switch off music and effects. Most tests
 * use SimpleSoundManager through the two private helpers, which ask for a clip and then run the
 * world until it can be heard. Tests that care about the moment before that call the manager
 * directly. The clips last two seconds, and the waiting times are chosen around that length and a
 * fade of about one second. The last test covers the older SoundManager, which needs its sources
 * set by hand.
 */
using Tarnwik.Engine.Audio;
using Tarnwik.Game.Sound;

namespace Tarnwik.Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>Ample for a short clip to be read on another core.</summary>
    private const int ReadingMilliseconds = 200;

    private readonly TestWorld world = new();
    private readonly SimpleSoundManager sounds;

    public SoundManagerTests()
    {
        world.WriteSounds(seconds: 2, "a", "b", "c");
        sounds = SimpleSoundManager.Instance;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void New_music_fades_the_old_out_and_the_same_music_is_not_restarted()
    {
        PlayMusic(SoundSceneType.MainScene, "a");
        sounds.PlayMusic(SoundSceneType.Fight, "b");
        world.Seconds(0.5);
        // Halfway through the fade the old and the new music are both near half volume.
        Assert.All(SceneGraph.FindComponents<SoundSource>(), source => Assert.InRange(source.Volume, 0.4f, 0.6f));

        PlayMusic(SoundSceneType.Fight, "b");

        Assert.Equal(["b"], TestSounds.Playing());
        // The 0.5 and 1.2 seconds add up to 1.7. Music started anew by the second request would
        // stand near 1.2.
        Assert.InRange(SourceOf("b").Time, 1.6f, 1.8f);
    }

    [Fact]
    public void Music_is_read_on_another_core_as_soon_as_it_is_asked_for()
    {
        var file = Content.FindFile(SoundClip.Folder, "a" + SoundClip.Extension)!;
        sounds.PlayMusic(SoundSceneType.MainScene, "a");
        // No frame runs during this real pause, so the reading has to begin with the request
        // itself.
        Thread.Sleep(ReadingMilliseconds);

        // Read by the next frame, the track no longer needs its file.
        File.Delete(file.FullPath);
        world.Seconds(1.2);

        Assert.Equal(["a"], TestSounds.Playing());
    }

    [Fact]
    public void Music_asked_for_while_it_fades_out_plays_on()
    {
        PlayMusic(SoundSceneType.MainScene, "a");
        sounds.StopMusic();

        // The helper waits 1.2 seconds, past the end of the fade, so a stop that was still pending
        // would show as silence.
        PlayMusic(SoundSceneType.MainScene, "a");

        Assert.Equal(["a"], TestSounds.Playing());
    }

    [Fact]
    public void Music_paused_for_a_conversation_goes_on_where_it_was()
    {
        PlayMusic(SoundSceneType.MainScene, "a");
        sounds.PauseMusic();
        var pausedAt = SourceOf("a").Time;
        PlayMusic(SoundSceneType.Conversation, "b");

        sounds.StopMusic(SoundSceneType.Conversation);
        sounds.ResumeMusic();

        // Exact equality holds because no frame runs between resuming and reading the time. The
        // two seconds that follow carry the track past its end, so it must also loop.
        Assert.Equal(pausedAt, SourceOf("a").Time);
        world.Seconds(2);
        Assert.Equal(["a"], TestSounds.Playing());
        Assert.Equal(SoundSceneType.MainScene, sounds.CurrentSoundScene);
    }

    [Fact]
    public void A_clip_sounds_at_most_twice_at_once_and_leaves_nothing_behind()
    {
        for (var i = 0; i < 3; i++)
        {
            PlaySound("a");
        }

        // The third request is dropped rather than replacing one of the first two.
        Assert.Equal(["a", "a"], TestSounds.Playing());

        world.Seconds(2.1);

        Assert.Empty(sounds.Node.Children);
    }

    [Fact]
    public void A_third_loop_plays_only_when_one_of_two_has_faded()
    {
        Array.ForEach(["a", "b", "c"], name => PlaySound(name, loop: true));
        Assert.Equal(["a", "b"], TestSounds.Playing());

        sounds.StopSound("a");
        // A stopped loop keeps its place until it has faded, which takes about a second. Only then
        // is there room for c.
        world.Seconds(1.1);
        PlaySound("c", loop: true);

        Assert.Equal(["b", "c"], TestSounds.Playing());
    }

    [Fact]
    public void A_loop_stopped_while_it_is_loading_never_starts()
    {
        // Called without the helper, whose two frames would let the loop start before it is
        // stopped.
        sounds.PlaySound("a", loop: true);
        sounds.StopSound("a");

        world.Seconds(2);

        Assert.Empty(TestSounds.Playing());
    }

    [Fact]
    public void Switching_effects_off_stops_them_and_is_remembered()
    {
        PlaySound("a");
        SimpleSoundManager.SoundEffectIsOpen = false;
        PlaySound("b");
        Assert.Empty(TestSounds.Playing());

        // The world is restarted as killed, so the switch must have been stored when it was set.
        world.Restart(killed: true);

        Assert.Equal((false, true), (SimpleSoundManager.SoundEffectIsOpen, SimpleSoundManager.MusicIsOpen));
    }

    [Fact]
    public void Switches_never_set_read_as_on_and_are_not_written_by_being_read()
    {
        PlaySound("a");
        sounds.PlayMusic(SoundSceneType.MainScene, "b");
        world.Frames(2);

        // Sorted, because the effect and the music may start in either order.
        Assert.Equal(["a", "b"], TestSounds.Playing().Order());
        Assert.False(Preferences.Has(SimpleSoundManager.EffectIsOpenID));
        Assert.False(Preferences.Has(SimpleSoundManager.MusicIsOpenID));
    }

    [Fact]
    public void The_older_manager_changes_music_after_a_fade_and_lowers_it_under_an_effect()
    {
        var older = new Node("Older").AddComponent<SoundManager>();
        var music = older.backSource = older.Node.AddComponent<SoundSource>();
        older.audioSource = older.Node.AddComponent<SoundSource>();
        older.playMusic("a", bLoop: true, fade: false);
        world.Seconds(0.1);

        older.playMusic("b", bLoop: true, fade: false);
        world.Seconds(0.4);
        // Even with fade: false the old track is still heard after 0.4 seconds, since the change
        // waits for a fade.
        Assert.Equal(["a"], TestSounds.Playing());
        world.Seconds(0.4);
        older.playEffect("c", bLoop: false, fadeback: true);
        world.Seconds(1);
        // The effect lasts two seconds. After one of them the music is held at 0.3, and 0.1
        // seconds past its end it is back at 1.
        Assert.Equal(("b", 0.3f), (music.Clip!.Name, music.Volume));
        world.Seconds(1.1);
        Assert.Equal(1, music.Volume);
    }

    /// <summary>
    /// Throws unless exactly one source holds the clip. A paused source counts too.
    /// </summary>
    private static SoundSource SourceOf(string clip) =>
        SceneGraph.FindComponents<SoundSource>().Single(source => source.Clip?.Name == clip);

    /// <summary>
    /// Waits long enough for the fade between the old music and the new to be over.
    /// </summary>
    private void PlayMusic(SoundSceneType scene, string clip)
    {
        sounds.PlayMusic(scene, clip);
        world.Seconds(1.2);
    }

    private void PlaySound(string clip, bool loop = false)
    {
        sounds.PlaySound(clip, loop);
        world.Frames(2);
    }
}
