namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    /// <summary>The node in view at a path. Of several, the first that no other panel covers.</summary>
    public Node Find(string path) => Pick(path, () => Sight.Matching(path), Sight.WhyUnseen);

    /// <summary>The component on, or else below, the node in view at a path.</summary>
    public T Find<T>(string path)
        where T : class =>
        Find(path).GetInChildren<T>() ?? throw new PlaytestException($"\"{path}\" shows no {typeof(T).Name}.");

    /// <summary>Whether it is in view at this moment, if only behind a panel.</summary>
    public bool Sees(string path) => Sight.Matching(path).Exists(Sight.IsVisible);

    /// <summary>Whether a tap would reach it at this moment.</summary>
    public bool CanTap(string path) => Sight.Matching(path).Exists(node => Sight.WhyUntappable(node) is null);

    /// <summary>Whether the control at a path is drawn in grey, as one that would be refused.</summary>
    public bool LooksGrey(string path) =>
        Find<Graphic>(path).Material == Content.LoadNow<Material>(Game.UI.UIConst.material_grey_sprite_mask);

    /// <summary>The words of the label on or below a node, without their tags.</summary>
    public string TextOf(string path) => Find<Label>(path).PlainText;

    /// <summary>The words of every label in view.</summary>
    public List<string> Texts() => [.. Sight.Labels.Select(label => label.PlainText)];

    /// <summary>The words of every label in view on or below a node.</summary>
    public List<string> TextsIn(string path)
    {
        var top = Find(path);
        return [.. Sight.Labels.Where(label => label.Node.IsInside(top)).Select(label => label.PlainText)];
    }

    /// <summary>Whether any label in view contains these words.</summary>
    public bool Reads(string words) => Texts().Exists(text => text.Contains(words, StringComparison.Ordinal));

    /// <inheritdoc cref="Sight.Overflows" />
    public List<string> OverflowingTexts() => [.. Sight.Overflows];
}
