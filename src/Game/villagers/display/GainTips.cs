/*
 * Turns the gains listed in a produceData into floating tips, with one routine per gain started on
 * the host and the drawing left to the caller's delegate. Delays grow with the index, so at 0.2
 * seconds apart the third gain shows about 0.4 seconds after the call.
 */
using System.Collections;

namespace Tarnwik.Game.Villagers.Display;

/// <summary>Floats the gains of an interaction, one shortly after the other.</summary>
internal static class GainTips
{
    private const float SecondsApart = 0.2f;

    public delegate void Show(int itemId, string text, string icon);

    public static void Play(Component host, produceData? data, Show show)
    {
        if (data is null || !host.Node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var (index, gain) in data.lstFlutter.Index())
        {
            host.StartRoutine(PlayOne(gain.itemId, gain.amount, index * SecondsApart, show));
        }
    }

    private static IEnumerator PlayOne(int itemId, double amount, float delay, Show show)
    {
        yield return Wait.Seconds(delay);
        // A gain whose item is not found is skipped, but the later ones keep their delays, which
        // leaves a gap.
        if (DataManager.instance.GetDataById<ItemTable>(itemId) is { } item)
        {
            show(itemId, $"+{amount.ToGameString()}", DataManager.instance.GetIcon(item.icon));
        }
    }
}
