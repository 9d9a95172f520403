namespace Tarnwik.Game.UI;

/// <summary>Fills the label on its node with an interface text, in whatever language is chosen.</summary>
public class UIString : Component
{
    /// <summary>A row of the interface texts; below 1 for none.</summary>
    public int id;

    /// <summary>The label shows the id instead of the text, for checking translations.</summary>
    private bool isIdStr;

    protected override void OnStart()
    {
        Subscribe(Subscription.Add);
        Fill();
    }

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref GameEvent.OnChangeLanguage, OnChangeLanguage);
        on.To(ref GameEvent.ChangeLanguageToID, changeLanguageToID);
    }

    /// <summary>Filled at once as well, so that a label that appears in mid-frame is never drawn empty.</summary>
    protected override void OnCreate() => Fill();

    private void OnChangeLanguage(int language) => Fill();

    private void changeLanguageToID()
    {
        isIdStr = !isIdStr;
        if (isIdStr && id >= 1)
        {
            GetComponent<Label>()?.Text = id.ToString();
        }
        else
        {
            Fill();
        }
    }

    private void Fill()
    {
        if (id >= 1 && TableManager._instance is { } tables)
        {
            GetComponent<Label>()?.Text = tables.GetUIString(id);
        }
    }
}
