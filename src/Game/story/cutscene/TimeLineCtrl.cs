using System.Collections;

namespace Tarnwik.Game.Story.Cutscene;

/// <summary>Works the timeline director on its node: plays to a callback, freezes on a frame, or runs backwards.</summary>
public class TimeLineCtrl : Component
{
    protected const string LOG_TAG = "Time Line: ";

    // The two values of cur_timeId and playback_timeId.
    protected const int Idle = -1;
    protected const int Running = 1;

    /// <summary>The last frame is sampled this many seconds before the end.</summary>
    private const float LastFrameMargin = 0.05f;

    private const float ShortestWait = 0.001f;

    public TimelineDirector? timelineDirector;

    /// <summary>Seconds that the callback of <see cref="Play(Action)"/> comes after the timeline's end.</summary>
    public float end_time_offset;

    /// <summary>Running while the end is being waited for.</summary>
    protected int cur_timeId = Idle;

    /// <summary>Running while the timeline plays backwards.</summary>
    protected int playback_timeId = Idle;

    protected Action? callback;
    private CancellationTokenSource? cts;

    public TimelineDirector? TimelineDirector
    {
        get => timelineDirector;
        set => timelineDirector = value;
    }

    /// <summary>The director; null, with an error, if there is none.</summary>
    private TimelineDirector? Director => IsValid() ? timelineDirector : null;

    public virtual void Init() => cur_timeId = playback_timeId = Idle;

    public virtual void Play() => Director?.Play();

    /// <summary>The callback comes by the real clock, even if the timeline is paused or stopped meanwhile.</summary>
    public virtual void Play(Action? callback)
    {
        this.callback = callback;
        if (Director is not { } director)
        {
            callback?.Invoke();
            return;
        }

        Play();
        if (callback == null)
        {
            return;
        }

        CancleWait();
        cur_timeId = Running;
        cts = new CancellationTokenSource();
        waitTime(end_time_offset + director.Duration, OnWaited, cts.Token);

        void OnWaited()
        {
            if (cur_timeId != Idle)
            {
                // Cleared first, because the callback may play this timeline again.
                cur_timeId = Idle;
                callback();
            }
        }
    }

    public virtual void Stop() => Director?.Stop();

    public virtual void Pause() => Director?.Pause();

    public virtual void Resume() => Director?.Resume();

    public virtual bool IsPlaying() => Director is { IsPlaying: true };

    /// <summary>Runs the timeline back to its start, and calls back there.</summary>
    public virtual void StartPlayback(Action? callback, float speed)
    {
        if (Director is not { } director)
        {
            callback?.Invoke();
            return;
        }

        playback_timeId = Running;
        Log.Info($"{LOG_TAG}start play back on {Node.Name},form:{director.Time}");
        StartRoutine(rewind(director, callback, speed));
    }

    public virtual bool IsPlaybackFinished() => playback_timeId == Idle;

    public virtual void StopPlayback()
    {
        if (IsValid())
        {
            playback_timeId = Idle;
        }
    }

    public virtual void SetTime(float value) => Director?.Time = value;

    public virtual void Evaluate() => Director?.Evaluate();

    public virtual void SampleToStrat()
    {
        if (IsValid())
        {
            FreezeAt(0);
        }
    }

    public virtual void SampleToEnd()
    {
        if (Director is { } director)
        {
            FreezeAt(director.Duration - LastFrameMargin);
        }
    }

    public virtual bool OnRecycle()
    {
        CancleWait();
        if (playback_timeId != Idle)
        {
            StopPlayback();
        }

        return true;
    }

    public bool IsValid() => !isNUllTimeLine();

    public bool isNUllTimeLine()
    {
        if (this.Exists() && !timelineDirector.Exists())
        {
            Log.Error($"{LOG_TAG}get {nameof(TimelineDirector)} in path {Node.Name} failed!");
        }

        return !this.Exists() || !timelineDirector.Exists();
    }

    public void CancleWait()
    {
        if (cur_timeId != Idle)
        {
            cur_timeId = Idle;
            cts?.Cancel();
        }
    }

    /// <summary>Sets the speed; below 0 is backwards.</summary>
    public void setPlayDirection(float value) => Director?.Speed = value;

    public Node? getTrackObjByIndex(int iTrackIdx) => DirectorWithTrack(iTrackIdx)?.GetBinding(iTrackIdx);

    public void setGenericBinding(int iTrackIndx, Node? value)
    {
        if (DirectorWithTrack(iTrackIndx) is not { } director)
        {
            return;
        }

        if (!value.Exists())
        {
            Log.Error($"{LOG_TAG}{Node.Name} set Generic Binding on {iTrackIndx} failed: value is null");
        }

        director.SetBinding(iTrackIndx, value.IfExists());
    }

    public bool validTimelineDirector(TimelineDirector? director)
    {
        var missing = director.IfExists() switch
        {
            null => "director",
            { Timeline: null } => "timeline",
            { Tracks.Count: 0 } => "tracks",
            _ => null,
        };
        if (missing != null)
        {
            Log.Error($"{LOG_TAG}{Node.Name} has no {missing}");
        }

        return missing == null;
    }

    /// <summary>Finds the director if none is set, and keeps it from starting by itself.</summary>
    public void GetComponentTimelineDirector()
    {
        timelineDirector = timelineDirector.IfExists() ?? GetComponent<TimelineDirector>();
        timelineDirector?.PlayOnEnable = false;
    }

    private static void waitTime(float time, Action callback, CancellationToken token)
    {
        if (time < ShortestWait)
        {
            callback();
        }
        else
        {
            UIDelay.After(time, callback, token);
        }
    }

    private TimelineDirector? DirectorWithTrack(int index) =>
        validTimelineDirector(timelineDirector) && timelineDirector?.Tracks.ElementAtOrDefault(index) != null
            ? timelineDirector
            : null;

    private void FreezeAt(float time)
    {
        SetTime(time);
        Evaluate();
        Pause();
    }

    private IEnumerator rewind(TimelineDirector director, Action? callback, float speed)
    {
        do
        {
            director.Time = Math.Max(0, director.Time - speed * Clock.DeltaTime);
            director.Evaluate();
            yield return null;
        } while (director.Time > 0 && playback_timeId == Running);

        Log.Info($"{LOG_TAG}finish play back on {Node.Name}");
        if (playback_timeId == Running)
        {
            playback_timeId = Idle;
            callback?.Invoke();
        }
    }
}
