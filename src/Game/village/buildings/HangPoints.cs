namespace Tarnwik.Game.Village.Buildings;

/// <summary>Puts loaded templates in their places on a building.</summary>
internal static class HangPoints
{
    /// <summary>Gives back what it has hung; nothing if the load failed, or the point went while it ran.</summary>
    public static Node? Hang(this Node point, Node? arrival)
    {
        if (!point.Exists() || !arrival.Exists())
        {
            arrival.IfExists()?.Destroy();
            return null;
        }

        arrival.SetParent(point);
        arrival.LocalPosition = Vector3.Zero;
        arrival.LocalScale = Vector3.One;
        return arrival;
    }
}
