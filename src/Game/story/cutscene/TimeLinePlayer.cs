namespace Tarnwik.Game.Story.Cutscene;

/// <summary>A timeline of a cut-scene: it announces its start and end, and can be skipped.</summary>
public class TimeLinePlayer : TimeLineCtrl, ITimeLinePlayer, ICutScenePlayer
{
    /// <summary>The player on a child of a cut-scene, added if need be; null if there is no such child.</summary>
    public static TimeLinePlayer? OnChild(Node cutScene, string name)
    {
        var player = cutScene.Find(name)?.GetOrAddComponent<TimeLinePlayer>();
        player?.GetComponentTimelineDirector();
        return player;
    }

    public void InitPlayer() => Init();

    public override void Play(Action? callback)
    {
        CutScenceEvent.OnPlayTimeLine?.Invoke(true);
        base.Play(() =>
        {
            // The director may lag behind the real clock, and a skip then must not end it a second time.
            this.callback = null;
            CutScenceEvent.OnPlayTimeLine?.Invoke(false);
            OnRecycle();
            callback?.Invoke();
        });
    }

    /// <summary>Runs the end at once. The director plays on.</summary>
    public void Skip()
    {
        if (IsPlaying())
        {
            cur_timeId = Idle;
            callback?.Invoke();
        }
    }
}
