using Tarnwik.Game.Fight.Units;

namespace Tarnwik.Playtest.Checks;

/// <summary>The fight's docs list every kind of trait with the names of its numbers. A fault gives the row that the docs should have.</summary>
public sealed class TraitDocCheck : IContentCheck
{
    public IEnumerable<string> FindFaults() => FaultsOf(LayoutDoc.Lines());

    public static IEnumerable<string> FaultsOf(IEnumerable<string> doc) =>
        LayoutDoc.FaultsOf(doc, Kinds.Select(kind => ((int)kind, $"trait kind {(int)kind}", RowOf(kind))));

    public static string RowOf(TraitsType kind) => LayoutDoc.RowOf((int)kind, kind.ToString(), TraitLayout.Of(kind));

    private static IEnumerable<TraitsType> Kinds => Enum.GetValues<TraitsType>().Where(kind => kind != TraitsType.None);
}
