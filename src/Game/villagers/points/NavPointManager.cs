/*
 * Keeps the points found below its node at creation and lets others be added or removed later; the
 * search replaces the whole list, so a point added before it is lost unless found again.
 */
namespace Tarnwik.Game.Villagers.Points;

/// <summary>Collects the active points of a kind below its node.</summary>
public class NavPointManager<T> : Component
    where T : Component
{
    protected List<T> _Points = [];

    public virtual void AddPoints(T point)
    {
        if (!_Points.Contains(point))
        {
            _Points.Add(point);
        }
    }

    public void AddPoints(List<T> points) => points.ForEach(AddPoints);

    public void RemovePoints(T point) => _Points.Remove(point);

    public void RemovePoints(List<T> points) => points.ForEach(RemovePoints);

    protected override void OnCreate() => _Points = GetAllInChildren<T>();
}
