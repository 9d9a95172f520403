namespace Tarnwik.Game.Story.Conversation;

/// <summary>The game's response timer, which never runs: the player may take all the time in the world.</summary>
public class UIConversationTimer : ResponseTimer
{
    public Image? slider_left;
    public Image? slider_right;
    public CameraShakeEffect? _camShakeComp;
    public float interval = 0.5f;
    public float duration;
    public float cur_time;

    public override void StartCountdown(float seconds, Action onTimeout) { }

    public override void UpdateTimeLeft(float share) { }

    public void PlayPhoneVibrate() { }
}
