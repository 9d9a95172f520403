namespace Tarnwik.Game.Server.Values;

/// <summary>The supply grades of the kitchen's input, its product and the campfire's fuel, in that order.</summary>
public class ResouceStatusStatistics
{
    public List<ResouceStatus> list = [];

    public void add(ResouceStatus rs) => list.Add(rs);
}
