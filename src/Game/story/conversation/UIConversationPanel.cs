/*
 * Dresses the conversation screen for one line at a time. SetContent reads the line's fields and
 * from them sets the replaced role, the back image, the speech marks, the text, the roles, the
 * effects, the award and the music, in that order. Roles and effects can outlast a line, so Close
 * and OnRecycle clear them away. The typewriter's start and end switch the continue tip, and its
 * end also lifts the mask over the continue button. TransitionInteraction serves a sequence
 * command, which hands in the callback that moves the conversation on.
 */
namespace Tarnwik.Game.Story.Conversation;

/// <summary>Shows a line, and dresses the screen by the line's fields: pictures, roles, music and sound.</summary>
public partial class UIConversationPanel : SubtitlePanel
{
    private const string HiddenMessage = "OnHidden";

    public Image? ImagePortrit;

    // The speech marks.
    public Node? TalkRight;
    public Node? TalkLeft;

    /// <summary>The speaker's name once more, for the right side.</summary>
    public Label? portraitNameR;

    /// <summary>Covers the continue button while a line must be read to its end.</summary>
    public Node? ContinuButtonMask;
    public Node? ContinueTip;

    /// <summary>
    /// Found once in OnCreate; null if the panel has no such child, and then TransitionInteraction
    /// completes at once.
    /// </summary>
    private UIConversatonInteaction? Inteaction;

    /// <summary>
    /// Worked out afresh by CheckReplaceRole for each line, so one line's replacement does not
    /// carry over to the next.
    /// </summary>
    public bool isReplaceByRole { get; private set; }

    private static SimpleSoundManager Sound => SimpleSoundManager.Instance;

    public override void SetContent(Subtitle? subtitle)
    {
        // A null subtitle, or one without an entry or fields, changes nothing: the last line's
        // screen stays as it was.
        if (subtitle is not { Entry.Fields: var fields })
        {
            return;
        }

        CheckReplaceRole(fields);
        ContinueTip?.SetActive(false);
        SetBgImage(fields, subtitle.Text);
        CheckTravelBg(fields);
        TalkLeft?.SetActive(!fields.Flag(LineField.TalkRight));
        TalkRight?.SetActive(fields.Flag(LineField.TalkRight));
        base.SetContent(subtitle);
        CheckContinueBtnSetting(fields);
        SetRoles(subtitle);
        SetBackPrefab(fields);
        SetBackEffect(fields);
        CheckAward(fields);
        PlayBackMusic(fields);
        PlayBackEffect(fields);
    }

    public override void Close()
    {
        RecyleRoles();
        RecycleEffect();
        TransformUtil.ClearChildren(transform_Prefab_HangPoint, immediate: true);
        base.Close();
    }

    public override void OnHidden()
    {
        // Sent before the base class handles the hiding; with no conversation running, nothing is
        // sent.
        DialogueManager.Current.Conversation?.Sequencer.Send(HiddenMessage);
        base.OnHidden();
    }

    public void OnRecycle()
    {
        RecyleRoles();
        ClearBackImage();
        GamePool.instance.ReleaseAtals(UIConst.atlas_conversation_emotion_01);
    }

    // The template binds these two to the typewriter.
    public void OnUITyperWriterBegin() => ContinueTip?.SetActive(false);

    /// <summary>
    /// The tip stays off when the state asks the player, who then goes on by a response. A null
    /// state counts as not asking, so the tip shows.
    /// </summary>
    public void OnUITyperWriterEnd() =>
        ContinueTip?.SetActive(DialogueManager.Current.CurrentState is not { AsksPlayer: true });

    /// <summary>Shows the line's emotion picture in place of the portrait.</summary>
    public void SetEmotion(Subtitle subtitle)
    {
        PortraitImage?.Node.SetActive(false);
        UICommon.SetSprite(
            ImagePortrit,
            UIConst.atlas_conversation_emotion_01,
            subtitle.Entry.Fields.Text(LineField.EmotionImage)
        );
    }

    /// <summary>Shows the finger. Without one the step is over at once.</summary>
    /// <param name="isFast">Hurries the line, and has the continue button go on at its first press from now on.</param>
    public void TransitionInteraction(Vector2 fingerPos, string ani, bool isFast, Action? completion)
    {
        if (Inteaction == null)
        {
            // The command's completion stops it and moves the conversation on, so a panel without
            // a finger does not hold up the story.
            completion?.Invoke();
            return;
        }

        // Without a FastForward, isFast changes nothing and the finger is still shown.
        if (isFast && FastForward is { } fastForward)
        {
            fastForward.OnFastForward();
            UICommon.Bind(ContinueButton, OnContinue);
        }

        Inteaction.Node.SetActive(true);
        // Show only keeps the completion and does not call it, so the line waits for the continue
        // button.
        Inteaction.Show(fingerPos, ani, this, completion);
    }

    protected override void OnCreate()
    {
        // The search takes in inactive children, because the finger may already be switched off in
        // the layout.
        Inteaction = GetInChildren<UIConversatonInteaction>(includeInactive: true);
        Inteaction?.Node.SetActive(false);
        base.OnCreate();
    }

    protected override void SetSpeakerName(string name)
    {
        base.SetSpeakerName(name);
        portraitNameR?.Text = name;
    }

    /// <summary>The award is announced when the player has finished with the line.</summary>
    private static void CheckAward(DialogueFields fields)
    {
        if (fields.Text(LineField.Award) != "")
        {
            // Only a command is handed over here. Announce reads the role id when that command
            // runs, so a role chosen in between counts.
            GameEvent.OnRewardFromConversation?.Invoke(new GameCommand(Announce));
        }

        void Announce() =>
            GameEvent.OnGiveConversationAward?.Invoke(
                fields.Number(LineField.Award),
                GameValue.Instance.dialogue_replace_role_id
            );
    }

    private static void PlayBackMusic(DialogueFields fields)
    {
        var data = UIConversationData.instance;
        // Closing wins over the other two music fields. Without it they are checked in turn, so a
        // line with both starts its track and then resumes the conversation's music.
        if (fields.Flag(LineField.BackMusicClose))
        {
            Sound.StopMusic(SoundSceneType.Conversation);
            data.RestoreMusic();
            return;
        }

        if (fields.Text(LineField.BackMusic) is not "" and var music)
        {
            data.IsNeedResumeMusicAndEffect = true;
            Sound.PauseMusic();
            Sound.PlayMusic(SoundSceneType.Conversation, music, fadeSecs: 0);
        }

        if (fields.Text(LineField.BackMusicResumeLast) != "")
        {
            data.IsNeedResumeMusicAndEffect = true;
            Sound.ResumeMusic(SoundSceneType.Conversation);
        }
    }

    private static void PlayBackEffect(DialogueFields fields)
    {
        if (fields.Text(LineField.SoundEffect) is not "" and var clip)
        {
            Sound.PlaySound(clip);
        }
    }

    private void CheckReplaceRole(DialogueFields fields)
    {
        var isAsked = fields.Flag(LineField.ReplaceRole);
        var roleId = GameValue.Instance.dialogue_replace_role_id;
        // Three cases: no flag gives false silently; the flag with a role id gives true; the flag
        // while the id is UIConversation.None gives false and logs an error.
        isReplaceByRole = isAsked && roleId != UIConversation.None;
        if (isReplaceByRole)
        {
            DialogueDebug.Instance.Log($"ReplaceRoleId: {roleId}");
        }
        else if (isAsked)
        {
            DialogueDebug.Instance.LogError($"Replace Role failed !, GameValue.iConversationReplaceRoleId: {roleId}");
        }
    }

    private void CheckContinueBtnSetting(DialogueFields fields)
    {
        // Lifted first, so that a mask left by a line that was cut short does not block this one.
        ContinuButtonMask?.SetActive(false);
        // The mask goes up only if a typewriter exists to lift it again; otherwise the button
        // would stay covered.
        if (
            ContinuButtonMask != null
            && fields.Flag(LineField.StopContinueButton)
            && FastForward?.Typewriter is { } typewriter
        )
        {
            // Clearing first leaves onTypeEnd as the only handler, so it is not added twice when
            // the line before never reached its end.
            typewriter.OnEnd.Clear();
            typewriter.OnEnd.Add(onTypeEnd);
            ContinuButtonMask.SetActive(true);
        }
    }

    private void onTypeEnd()
    {
        ContinuButtonMask?.SetActive(false);
        // Takes itself off, so that it works for one line only.
        FastForward?.Typewriter?.OnEnd.Remove(onTypeEnd);
    }
}
