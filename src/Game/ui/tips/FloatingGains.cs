namespace Tarnwik.Game.UI.Tips;

/// <summary>
/// The copies of one hidden original tip that float up beside a bar, one for each gain. A copy that has floated away
/// waits hidden for a later gain instead of being destroyed, so that a gain adds no node to the scenes, which would
/// have the drawing order walk them again.
/// </summary>
public sealed class FloatingGains(UIFlutterTip original, Node parent, int mostKept)
{
    /// <summary>A bar's gains float up a fifth of a second apart and stay about a second, so a few are ever up at once.</summary>
    public const int KeptForABar = 4;

    private readonly List<UIFlutterTip> waiting = [];

    /// <summary>
    /// A tip where the original stands, hidden, for the caller to show. A waiting copy serves only where nothing shown
    /// lies after it among its siblings, so that it is drawn over all of them, as a new copy, put last, would be.
    /// </summary>
    public UIFlutterTip Take()
    {
        var tip = TakeWaiting() ?? original.CopyWithNode(parent);
        tip.Node.Position = original.Node.Position;
        return tip;
    }

    /// <summary>After the tip's stay, hides it for a later gain, or destroys it if enough are waiting.</summary>
    public void PutBackAfterStay(UIFlutterTip tip) => UIDelay.After(tip.delay_stay_time, () => PutBack(tip));

    private void PutBack(UIFlutterTip tip)
    {
        if (!tip.Exists())
        {
            return;
        }

        if (waiting.Count >= mostKept)
        {
            tip.DestroyImmediate();
            return;
        }

        tip.Node.SetActive(false);
        waiting.Add(tip);
    }

    private UIFlutterTip? TakeWaiting()
    {
        waiting.RemoveAll(tip => !tip.Exists());
        var lastShown = LastShownChild();
        UIFlutterTip? first = null;
        foreach (var tip in waiting)
        {
            var place = tip.Node.SiblingIndex;
            if (place > lastShown && (first is null || place < first.Node.SiblingIndex))
            {
                first = tip;
            }
        }

        if (first is not null)
        {
            waiting.Remove(first);
        }

        return first;
    }

    private int LastShownChild()
    {
        var children = parent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveSelf)
            {
                return i;
            }
        }

        return -1;
    }
}
