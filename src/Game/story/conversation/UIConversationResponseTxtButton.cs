namespace Tarnwik.Game.Story.Conversation;

/// <summary>A response in words.</summary>
public class UIConversationResponseTxtButton : ResponseButton
{
    public bool IsCostButton() => Response?.Destination?.Fields.Text(LineField.Cost) is not (null or "");

    /// <summary>A response's cost is never charged.</summary>
    public bool checkEnough() => true;
}
