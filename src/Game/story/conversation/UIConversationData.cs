namespace Tarnwik.Game.Story.Conversation;

/// <summary>What is known of the conversation that was last started. None of it is saved or sent.</summary>
public class UIConversationData : BaseModuleData<UIConversationData>
{
    public const int iSanguineGirlEvent = 1;

    public static Action? OnConversationReward;

    public bool IsPlayMusicOnEnter;

    /// <summary>A line has changed the music.</summary>
    public bool IsNeedResumeMusicAndEffect;

    public string cur_db = "";
    public string cur_dialogue = "";
    public bool has_choose_award_response;

    /// <summary>The latest choice was the first of its menu.</summary>
    public bool has_choose_first_response;

    /// <summary>Kept here, since a conversation's own music can push it out of the sound manager's memory.</summary>
    private SoundSceneType soundSceneOnEnter;

    /// <summary>Made only by <see cref="OnGameInit"/>, which the game does not call.</summary>
    public conversation_data? Conversation_Data { get; set; }

    public List<conversation_choose_record> Lst_choose_record { get; set; } = [];

    /// <summary>For the log.</summary>
    public string MusicFlags =>
        $"IsPlayMusicOnEnter:{IsPlayMusicOnEnter},IsNeedResumeMusicAndEffect:{IsNeedResumeMusicAndEffect}";

    private static SimpleSoundManager Sound => SimpleSoundManager.Instance;

    public override void OnGameInit()
    {
        CommonEvent.OnConversationMsgToClient -= OnMsgToClient;
        CommonEvent.OnConversationMsgToClient += OnMsgToClient;
        Conversation_Data = new conversation_data();
    }

    /// <summary>Forgets the last conversation, and notes the music that the new one finds.</summary>
    public void Begin(string database, string title)
    {
        has_choose_award_response = has_choose_first_response = IsNeedResumeMusicAndEffect = false;
        Lst_choose_record.Clear();
        (cur_db, cur_dialogue) = (database, title);
        IsPlayMusicOnEnter = Sound.IsMusicPlaying();
        soundSceneOnEnter = Sound.CurrentSoundScene;
    }

    /// <summary>Goes back to the music, or the silence, that the conversation found.</summary>
    public void RestoreMusic()
    {
        IsNeedResumeMusicAndEffect = false;
        if (IsPlayMusicOnEnter)
        {
            Sound.ResumeMusic(soundSceneOnEnter);
        }
        else
        {
            Sound.PauseMusic();
        }
    }

    public void GetDialogueDatabase(string name, Action<DialogueDatabase?>? callback) =>
        GameMainFactory.Instance.CreateDialogueDBPrefab(name, callback);

    public bool IsTakeConversation(int id) => Conversation_Data?.IsTakeConversation(id) ?? false;

    public bool IsFacilityConversationDB() => false;

    // The protocol has messages for conversations, but the server keeps nothing about them.
    public void OnMsgToClient(object message) { }

    public void OnMsgRecordConversation(object message) { }

    public void OnMsgClaimConversationReward(object message) { }

    public void OnMsgEndConversation(object message) { }

    public void SendMsgToRecordConversataion(int conversationId, int progress) { }

    public void SendMsgToClaimAwardConversataion(int conversationId, int awardId, int progress, int roleId) { }

    public void SendMsgToEndConversataion(int conversationId) { }
}
