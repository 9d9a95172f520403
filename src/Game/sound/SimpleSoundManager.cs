namespace Tarnwik.Game.Sound;

/// <summary>Plays the game's music, one source to a sound scene, and its effects. Clips are named by address.</summary>
public partial class SimpleSoundManager : Component
{
    public const string MusicIsOpenID = SoundSwitches.MusicKey;
    public const string EffectIsOpenID = SoundSwitches.EffectKey;

    private static SimpleSoundManager? _instance;

    private readonly Dictionary<SoundSceneType, SoundSource> _musicAudioSources = [];

    public static SimpleSoundManager Instance =>
        _instance.Exists() ? _instance : TransformUtil.CreatePersistent<SimpleSoundManager>(nameof(SimpleSoundManager));

    /// <summary>Switching music off does not stop what is already playing.</summary>
    public static bool MusicIsOpen
    {
        get => SoundSwitches.IsOn(MusicIsOpenID);
        set => SoundSwitches.Set(MusicIsOpenID, value);
    }

    /// <summary>The sound scene whose music was last started or resumed.</summary>
    public SoundSceneType CurrentSoundScene { get; private set; }

    public SoundSceneType LastSoundScene { get; private set; }

    private static SoundSourceManager Sources => World.Get<SoundSourceManager>();

    /// <summary>Starts the music, unless that scene is playing it already. Looping music fades other looping music out.</summary>
    public void PlayMusic(SoundSceneType type, string path, bool loop = true, float fadeSecs = 1f, float volume = 1f)
    {
        if (!MusicIsOpen)
        {
            return;
        }

        if (CurrentSoundScene != type)
        {
            MakeCurrent(type);
        }

        if (MusicOf(type) is { IsPlaying: true, IsFadingOut: false } playing && playing.Node.Name == path)
        {
            return;
        }

        loadAudioClip(path, clip =>
        {
            var source = getMusicSource(type);
            PutClip(source, clip, path);
            if (loop)
            {
                Sources.PlayLoopingMusic(source, volume, fadeSecs);
            }
            else
            {
                Sources.PlayOnce(source, volume);
            }
        });
    }

    /// <summary>Unknown means the current sound scene.</summary>
    public void StopMusic(SoundSceneType type = SoundSceneType.Unknown) =>
        MusicOf(Known(type, CurrentSoundScene))?.FadeOut();

    /// <summary>Unknown means the current sound scene.</summary>
    public void PauseMusic(SoundSceneType type = SoundSceneType.Unknown) =>
        MusicOf(Known(type, CurrentSoundScene))?.Pause();

    /// <summary>Unknown means the last sound scene.</summary>
    public void ResumeMusic(SoundSceneType type = SoundSceneType.Unknown)
    {
        type = Known(type, LastSoundScene);
        if (!MusicIsOpen || MusicOf(type) is not { } source)
        {
            return;
        }

        MakeCurrent(type);
        Sources.ResumeMusic(source);
    }

    public void StopAllMusic()
    {
        foreach (var source in _musicAudioSources.Values.Where(source => source.IsPlaying))
        {
            source.FadeOut();
        }
    }

    public void PauseAllMusic()
    {
        foreach (var source in _musicAudioSources.Values)
        {
            source.Pause();
        }
    }

    /// <summary>Unknown means any sound scene.</summary>
    public bool IsMusicPlaying(SoundSceneType type = SoundSceneType.Unknown) =>
        MusicIsOpen && _musicAudioSources.Any(music => music.Key == Known(type, music.Key) && music.Value.IsPlaying);

    protected override void OnCreate()
    {
        if (_instance.Exists())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
        GameEvent.PlayGeneralButtonSound = playBtnClickSound;
        GameEvent.PlayCloseButtonSound = playCloseButtonSound;
        GameEvent.PlayClickButtonSound = clickButtonSound;
        GameEvent.PlayClickButtonSpecialSound = clickButtonSpecialSound;
    }

    private static SoundSceneType Known(SoundSceneType type, SoundSceneType otherwise) =>
        type == SoundSceneType.Unknown ? otherwise : type;

    private void MakeCurrent(SoundSceneType type) => (LastSoundScene, CurrentSoundScene) = (CurrentSoundScene, type);

    private SoundSource? MusicOf(SoundSceneType type) => _musicAudioSources.GetValueOrDefault(type);

    private SoundSource getMusicSource(SoundSceneType type) =>
        _musicAudioSources[type] = MusicOf(type) ?? NewSource($"MusicSource_{type}");

    private SoundSource NewSource(string name) => new Node(name, Node).AddComponent<SoundSource>();

    /// <summary>The source's node takes the clip's address as its name, by which it is found again.</summary>
    private static void PutClip(SoundSource source, SoundClip clip, string path)
    {
        source.Clip = clip;
        source.Node.Name = path;
    }

    /// <summary>Calls back only with a clip; the loader logs one that is missing.</summary>
    private static void loadAudioClip(string path, Action<SoundClip> onLoaded) =>
        GameMainFactory.Instance.CreateAudioClip(path, clip =>
        {
            if (clip != null)
            {
                onLoaded(clip);
            }
        });
}
