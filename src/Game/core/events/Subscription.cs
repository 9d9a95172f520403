namespace Tarnwik.Game.Core.Events;

/// <summary>
/// The way that a list of (hub field, handler) pairs is walked. A class names each of its handlers once, in one method
/// that takes this, and calls that method with <see cref="Add"/> to subscribe and with <see cref="Remove"/> to
/// unsubscribe, so the two can never list different handlers.
/// </summary>
public readonly struct Subscription
{
    private readonly bool adds;

    private Subscription(bool adds) => this.adds = adds;

    public static Subscription Add => new(adds: true);

    public static Subscription Remove => new(adds: false);

    public void To<T>(ref T? hub, T handler)
        where T : Delegate => hub = (T?)(adds ? Delegate.Combine(hub, handler) : Delegate.Remove(hub, handler));
}
