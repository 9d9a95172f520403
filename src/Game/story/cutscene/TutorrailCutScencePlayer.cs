/*
 * Plays the opening timeline over a held village, then gives camera, input and music back. The
 * node outlives the timeline: it is removed only when the conversation with
 * endTimeLineConversationId ends, which it hears of while enabled.
 */
namespace Tarnwik.Game.Story.Cutscene;

/// <summary>The opening story. It lies inactive in the village scene, and goes when the first conversation has ended.</summary>
public class TutorrailCutScencePlayer : Component
{
    private const string Music = "BG_firstinto";
    private const string VillageMusic = "Forest_ready";

    public string timeLinePlayerName = "Seq_01";

    [NotAuthored]
    public TimeLinePlayer? timeLinePlayer;

    public int endTimeLineConversationId = 1002;

    private static SimpleSoundManager Sound => SimpleSoundManager.Instance;

    public void Play(Action? callback)
    {
        if (GameValue.IsIgnoreCutScence)
        {
            // When cut-scenes are ignored, the caller goes on at once and the node is left as it
            // is.
            callback?.Invoke();
            return;
        }

        // Looked up again here, so that Play does not depend on OnCreate having run on the
        // inactive node.
        findPlayers();
        if (timeLinePlayer == null)
        {
            Node.Destroy();
            callback?.Invoke();
            return;
        }

        HoldVillage(true);
        // Activating the node also has OnEnable subscribe to the end of conversations.
        Node.SetActive(true);
        Sound.StopMusic(SoundSceneType.MainScene);
        Sound.PlayMusic(SoundSceneType.CutScene, Music);
        // A skip runs this same end, so it releases the village too. The callback comes before the
        // change of music.
        timeLinePlayer.Play(() =>
        {
            HoldVillage(false);
            callback?.Invoke();
            Sound.StopMusic(SoundSceneType.CutScene);
            Sound.PlayMusic(SoundSceneType.MainScene, VillageMusic);
        });
    }

    public void findPlayers() => timeLinePlayer = findPlayer(timeLinePlayerName);

    public TimeLinePlayer? findPlayer(string node) => TimeLinePlayer.OnChild(Node, node);

    public void onEndConversation(int conversationId)
    {
        if (conversationId == endTimeLineConversationId)
        {
            Node.SetActive(false);
            Node.Destroy();
        }
    }

    protected override void OnCreate() => findPlayers();

    protected override void OnEnable() => GameEvent.OnEndConversation += onEndConversation;

    /// <summary>
    /// Must mirror OnEnable, or the event would keep calling a destroyed component.
    /// </summary>
    protected override void OnDisable() => GameEvent.OnEndConversation -= onEndConversation;

    private static void HoldVillage(bool hold)
    {
        GameEvent.LockCamera?.Invoke(hold);
        GameEvent.PauseGameInteaction?.Invoke(hold);
    }
}
