namespace Tarnwik.Game.Story.Conversation;

/// <summary>The response menu, with a picture of what is being asked about.</summary>
public class UIConversationMenuPic : ResponseMenu
{
    public virtual void SetPic(Subtitle question) =>
        ResponsePicture.Show(Picture, question.Entry, LineField.DiscernImage);

    protected override void ShowResponsesNow(Subtitle question, IReadOnlyList<Response> responses)
    {
        base.ShowResponsesNow(question, responses);
        SetPic(question);
    }
}
