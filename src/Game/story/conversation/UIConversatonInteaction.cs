namespace Tarnwik.Game.Story.Conversation;

/// <summary>A finger that points at a place of the picture. Once shown it stays.</summary>
public class UIConversatonInteaction : Component
{
    public Node? fingerObj;
    public Button? ButtonArea;
    public Node? fingerEffectHangPoint;

    // What the latest showing was given.
    public Action? callback { get; private set; }
    public UIConversationPanel? panel { get; private set; }
    public string ani { get; private set; } = "";

    public void Show(Vector2 fingerPos, string ani, UIConversationPanel panel, Action? callback)
    {
        (this.ani, this.panel, this.callback) = (ani, panel, callback);
        UICommon.Bind(ButtonArea, OnButtonArea);
        fingerObj?.Rect.AnchoredPosition = fingerPos;
    }

    /// <summary>Does nothing: the player goes on with the continue button.</summary>
    public void OnButtonArea() { }
}
