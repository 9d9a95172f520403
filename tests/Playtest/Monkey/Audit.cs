using System.Text.RegularExpressions;

namespace Tarnwik.Playtest.Monkey;

/// <summary>Looks for amounts that cannot be: in the store, in the villagers and on the screen.</summary>
internal static partial class Audit
{
    public static void Amounts()
    {
        if (PlayerService.Instance.sceneObj is not { } scene)
            return;

        foreach (var item in scene.getAllItems())
            Require(item.Count, $"item {item.EXItemId}");

        foreach (var villager in scene.Villagers.Select(villager => villager.VModel))
        {
            Require(villager.Warm, $"the warmth of villager {villager.Id}");
            Require(villager.Satiety, $"the satiety of villager {villager.Id}");
            Require(villager.Vigor, $"the vigour of villager {villager.Id}");
        }

        foreach (var label in SceneGraph.FindComponents<Label>())
        {
            if (label.IsLive && Nonsense().IsMatch(label.Text) && Sight.IsVisible(label.Node))
                throw new PlaytestException($"{label.Node.Path} reads \"{label.Text}\".");
        }
    }

    private static void Require(double amount, string what)
    {
        if (!double.IsFinite(amount) || amount < 0)
            throw new PlaytestException($"The amount of {what} is {amount}.");
    }

    /// <summary>No number, an unfilled placeholder, a negative time, or a negative side of "3/5".</summary>
    [GeneratedRegex(@"NaN|Infinity|∞|\{\d\}|-\d+:\d|:-\d|/-\d|-\d+/\d|--\d")]
    private static partial Regex Nonsense();
}
