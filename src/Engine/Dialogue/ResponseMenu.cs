/*
 * Puts each response on the button at the same index and, if a time limit is set, starts a
 * countdown that ends in the caller's callback. Hiding the menu stops that countdown, so an
 * answered question cannot time out later.
 */
using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Offers the player's responses, one to a button.</summary>
public class ResponseMenu : Component
{
    public ResponseButton[] Buttons { get; set; } = [];

    /// <summary>For a picture of what is being asked.</summary>
    public Image? Picture { get; set; }

    public ResponseTimer? Timer { get; set; }

    /// <summary>How long the player has to answer; 0 for ever.</summary>
    public float TimeoutSeconds { get; set; }

    public void Show(Subtitle question, IReadOnlyList<Response> responses, Action onTimeout)
    {
        if (responses.Count == 0 || responses.Count > Buttons.Length)
        {
            Log.Warning($"{this} has {Buttons.Length} buttons for {responses.Count} responses.");
        }

        if (responses.Count == 0)
        {
            return;
        }

        ShowResponsesNow(question, responses);
        if (TimeoutSeconds > 0)
        {
            // Showing the menu again while it is open starts the count afresh from the full time.
            Timer?.StartCountdown(TimeoutSeconds, onTimeout);
        }
    }

    public void Hide()
    {
        Timer?.StopAllRoutines();
        Node.SetActive(false);
    }

    protected virtual void ShowResponsesNow(Subtitle question, IReadOnlyList<Response> responses)
    {
        Node.SetActive(true);
        foreach (var (index, button) in Buttons.Index())
        {
            // Past the last response this offers null, which hides the button: with two responses,
            // a third button disappears.
            button.Offer(responses.ElementAtOrDefault(index));
        }
    }
}
