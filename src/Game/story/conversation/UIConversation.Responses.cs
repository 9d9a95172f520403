/*
 * Records what the player chooses in a running conversation and shows the gain of an awarded
 * choice. Play hooks OnSelectedResponse to the conversation; it adds a record to Data and passes
 * the fields of the chosen response's destination to TakeAward. TakeAward marks the best award, or
 * plays a sound for another, and has PlayGiftEffect show the amount. Records and flags stay in
 * Data until its Begin clears them for the next conversation.
 */
namespace Tarnwik.Game.Story.Conversation;

// The player's choices, and the gain that an awarded one shows.
public partial class UIConversation
{
    /// <summary>The award of the right answer.</summary>
    private const int BestAward = 1;

    private const string WrongAnswerSound = "S_Losesound14";

    private static void FinishedSubtitleHandler() => GameEvent.ExecuteRewardFromConversation?.Invoke(null);

    /// <summary>Awards are shown, but grant nothing.</summary>
    private static void OnGiveConversationAward(int award, int roleId) { }

    private void OnSelectedResponse(Response response)
    {
        // Taken before the record is added, so the first choice gets index 0.
        var record = new conversation_choose_record { index = Data.Lst_choose_record.Count };
        Data.Lst_choose_record.Add(record);
        if (response.Destination is { } entry && Dialogue.CurrentState is { } state)
        {
            var offered = state.PlayerResponses.Count > 0 ? state.PlayerResponses : state.NpcResponses;
            // Counts from 0, and is -1 if the response is not in the list, which then does not
            // count as a first choice.
            record.choose_index = offered.ToList().IndexOf(response);
            Data.has_choose_first_response = record.is_first_choose = record.choose_index == 0;
            DialogueDebug.Instance.Log($"{dialogue}has_choose_first_response :{Data.has_choose_first_response}");
            TakeAward(entry.Fields, record);
        }

        DialogueDebug.Instance.Log(
            $"{dialogue}choose_Record :index:{record.index},is_award_choose:{record.is_award_choose},"
                + $"is_first_choose:{record.is_first_choose},choose_index:{record.choose_index}"
        );
    }

    private void TakeAward(DialogueFields fields, conversation_choose_record record)
    {
        if (fields.Text(LineField.Award) == "")
        {
            return;
        }

        var award = fields.Number(LineField.Award);
        DialogueDebug.Instance.Log($"{dialogue} Add Award:{award}");
        if (award == BestAward)
        {
            // Unlike the first-response flag, which each choice overwrites, this one stays true
            // after a later wrong answer.
            Data.has_choose_award_response = record.is_award_choose = true;
        }
        else
        {
            SimpleSoundManager.Instance.PlaySound(WrongAnswerSound);
        }

        PlayGiftEffect(award);
        GameEvent.OnGiveConversationAward?.Invoke(award, GameValue.Instance.dialogue_replace_role_id);
    }

    private void PlayGiftEffect(int award)
    {
        // The award number is a position in the row's list: with amounts 0 and 50, award 1 shows
        // "+50". Award 0 there, or a position outside the list, shows nothing.
        var awards = DataManager.instance.GetDataById<FucConversationTable>(iConversationId)?.awards;
        if (awards?.ElementAtOrDefault(award) is not { Int: not 0 and var amount } || TweenAwardCtrl is not { } gain)
        {
            return;
        }

        gain.Node.SetActive(true);
        TextAward?.Text = $"+{amount}";
        gain.Play(() => gain.Node.SetActive(false));
    }
}
