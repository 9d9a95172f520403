namespace Tarnwik.Engine.Audio;

/// <summary>Plays one clip at a time. It runs on real time, and behaves the same with or without a sound device.</summary>
public sealed class SoundSource : Component
{
    private SoundSourceManager? manager;
    private int voice;
    private SoundClip? clip;
    private float volume = 1;
    private State state;

    /// <summary>Seconds into the clip at the real time <see cref="markedAt"/>.</summary>
    private float mark;
    private double markedAt;

    private float fadeSeconds;
    private float fadeFullVolume;
    private Fade fade;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    private enum Fade
    {
        None,
        In,
        Out,
    }

    /// <summary>Changing the clip stops the source.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            Stop();
            clip = value;
        }
    }

    /// <summary>Takes effect at the next start.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            if (state == State.Playing)
            {
                manager?.Output?.SetVolume(voice, volume);
            }
        }
    }

    /// <summary>Seconds into the clip.</summary>
    [NotAuthored]
    public float Time
    {
        get
        {
            if (state != State.Playing || clip is not { Length: > 0 })
            {
                return mark;
            }

            return (float)(Loop ? Played % clip.Length : Math.Min(Played, clip.Length));
        }
        set
        {
            mark = value;
            if (state == State.Playing)
            {
                StartVoice();
            }
        }
    }

    /// <summary>True from the start to the end of the clip or of a fade-out; false while paused.</summary>
    public bool IsPlaying => state == State.Playing && (Loop || Played < clip?.Length);

    public bool IsFadingOut => fade == Fade.Out;

    private double Played => mark + (Clock.RealTime - markedAt);

    /// <summary>Plays from <see cref="Time"/>, or from the beginning when it was already playing.</summary>
    public void Play()
    {
        if (state == State.Playing)
        {
            mark = 0;
        }

        StartVoice();
    }

    /// <summary>Plays from the beginning, rising from silence. <see cref="FadeOut"/> will take as long.</summary>
    public void FadeIn(float fullVolume, float seconds)
    {
        Stop();
        fadeFullVolume = fullVolume;
        fadeSeconds = seconds;
        fade = seconds > 0 ? Fade.In : Fade.None;
        Volume = seconds > 0 ? 0 : fullVolume;
        Play();
    }

    /// <summary>Dies away and stops; at once, unless the source is playing and was faded in.</summary>
    public void FadeOut()
    {
        if (IsPlaying && fadeSeconds > 0)
        {
            fade = Fade.Out;
        }
        else
        {
            Stop();
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        mark = Time;
        StopVoice(State.Paused);
    }

    public void UnPause()
    {
        if (state == State.Paused)
        {
            StartVoice();
        }
    }

    public void Stop()
    {
        mark = 0;
        fadeSeconds = 0;
        fade = Fade.None;
        StopVoice(State.Stopped);
    }

    protected override void OnCreate()
    {
        manager = World.Get<SoundSourceManager>();
        voice = manager.NewVoice();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (fade == Fade.None || state != State.Playing)
        {
            return;
        }

        var step = fadeFullVolume * Clock.RealDeltaTime / fadeSeconds;
        Volume = fade == Fade.In ? Math.Min(Volume + step, fadeFullVolume) : Volume - step;
        if (fade == Fade.Out && Volume <= 0)
        {
            Stop();
        }
        else if (fade == Fade.In && Volume >= fadeFullVolume)
        {
            fade = Fade.None;
        }
    }

    private void StartVoice()
    {
        if (clip == null || !IsLive)
        {
            return;
        }

        state = State.Playing;
        markedAt = Clock.RealTime;
        manager?.Output?.Play(voice, clip, mark, Loop, volume);
    }

    private void StopVoice(State next)
    {
        if (state == State.Playing)
        {
            manager?.Output?.Stop(voice);
        }

        state = next;
    }
}
