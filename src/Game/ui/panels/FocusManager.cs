/*
 * Keeps focused panels in a list whose last entry is the current one. A UIBasePanel calls FocusTo
 * once it has popped up and FocusToPrecious from OnBlur as it closes, which drops its entry and
 * calls OnFocus on the new last one. FocusTo removes before it adds, so a panel sits in the list
 * once at most.
 */
namespace Tarnwik.Game.UI.Panels;

/// <summary>Keeps the order in which panels took focus, and hands it back when the focused one closes.</summary>
public class FocusManager : SingletonSceneUniversal<FocusManager>
{
    private const string LOG_TAG = "FocusManager:";
    private const string warningInfo1 =
        "##Focus Rule Number One：how to open the panels, you have to close the panels in order!##";

    private readonly List<IFocusable> focusPanels = [];

    /// <summary>The panel that had focus before is not told.</summary>
    public void FocusTo(IFocusable? panel)
    {
        if (panel == null)
        {
            GameDebug.Instance.CustomLogError(LOG_TAG, "try ro focus on a null panel");
            return;
        }

        focusPanels.Remove(panel);
        focusPanels.Add(panel);
        panel.OnFocus();
    }

    public void FocusToPrecious(IFocusable? panel)
    {
        if (panel == null)
        {
            GameDebug.Instance.CustomLogError(LOG_TAG, "try to focus to precious from null");
            return;
        }

        // Read before the removal, which changes the last entry. With A, B and C listed, closing C
        // focuses B, while closing A only logs and leaves C focused without a second OnFocus.
        var wasFocused = GetCurrentFocus() == panel;
        if (focusPanels.Remove(panel) && !wasFocused)
        {
            Log.Info(warningInfo1);
        }
        else if (GetCurrentFocus() is { } previous)
        {
            previous.OnFocus();
        }
        else if (wasFocused)
        {
            GameDebug.Instance.CustomLogWarning(LOG_TAG, "try to focus null panel");
        }
    }

    public IFocusable? GetCurrentFocus() => focusPanels.LastOrDefault();

    public void RemoveCurrentFocus()
    {
        if (focusPanels.Count > 0)
        {
            focusPanels.RemoveAt(focusPanels.Count - 1);
        }
    }

    public void ClearAllFocus() => focusPanels.Clear();

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
