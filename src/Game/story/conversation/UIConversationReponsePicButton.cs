/*
 * Adds a picture to a worded response: both text setters call SetPic first, so the picture is
 * renewed with the words, and without a response SetPic passes a null destination.
 */
namespace Tarnwik.Game.Story.Conversation;

/// <summary>A response with a picture beside its words.</summary>
public class UIConversationReponsePicButton : UIConversationResponseTxtButton
{
    public Image? imagePic;

    public override void SetFormattedText(string text)
    {
        SetPic();
        base.SetFormattedText(text);
    }

    public override void SetUnformattedText(string text)
    {
        SetPic();
        base.SetUnformattedText(text);
    }

    public virtual void SetPic() => ResponsePicture.Show(imagePic, Response?.Destination, LineField.ResponseImage);
}
