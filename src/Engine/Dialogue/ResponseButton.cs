using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Beside a button of a <see cref="ResponseMenu"/>: shows a response, and chooses it when tapped.</summary>
public class ResponseButton : Component
{
    public Label? Label { get; set; }

    public Response? Response { get; private set; }

    /// <summary>Without a response, the button is hidden.</summary>
    public void Offer(Response? response)
    {
        Response = response;
        Node.SetActive(response is not null);
        if (response is not null)
        {
            SetFormattedText(response.Text);
        }
    }

    public virtual void SetFormattedText(string text) => SetText(text, readsTags: true);

    public virtual void SetUnformattedText(string text) => SetText(text, readsTags: false);

    public virtual void OnClick()
    {
        if (Response is not null)
        {
            DialogueManager.Current.Conversation?.Select(Response);
        }
    }

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.Add(OnClick);

    private void SetText(string text, bool readsTags)
    {
        Label?.ReadsTags = readsTags;
        Label?.Text = text;
    }
}
