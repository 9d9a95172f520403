namespace Tarnwik.Game.Server.Objects;

/// <summary>An object of the server's model that time acts on.</summary>
public abstract class ObjBase
{
    /// <summary>Runs once per world second.</summary>
    public virtual void onSecond() { }

    /// <summary>Runs once per server tick.</summary>
    public virtual void Update() { }
}
