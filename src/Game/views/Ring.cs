namespace Tarnwik.Game.Views;

/// <summary>Paging through a list of ids whose ends join.</summary>
public static class Ring
{
    /// <summary>The id after (1) or before (-1) another; null when that one is not in the list.</summary>
    public static int? Neighbour(List<int> ids, int id, int step)
    {
        int index = ids.IndexOf(id);
        return index < 0 ? null : ids[(index + step + ids.Count) % ids.Count];
    }
}
