/*
 * Raises a signal from within its own listener, with one listener that removes itself and one that
 * throws, and checks the order heard.
 */
namespace Tarnwik.Engine.Tests;

public sealed class SignalTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_raise_may_raise_again_and_remove_a_listener_and_a_failing_listener_ends_only_itself()
    {
        var hub = new Signal<int>();
        Action<int> once = null!;
        once = value =>
        {
            heard.Add($"once {value}");
            hub.Remove(once);
        };
        hub.Add(value =>
        {
            heard.Add($"first {value}");
            if (value == 0)
            {
                hub.Invoke(1);
            }
        });
        hub.Add(once);
        hub.Add(_ => throw new InvalidOperationException("broken listener"));
        hub.Add(value => heard.Add($"last {value}"));
        world.ExpectError("broken listener");

        // The inner raise of 1 runs to its end before 0 goes on. It removes once, but the raise of
        // 0 had already begun and still reaches it; the raise of 2 does not.
        hub.Invoke(0);
        hub.Invoke(2);

        Assert.Equal(["first 0", "first 1", "once 1", "last 1", "once 0", "last 0", "first 2", "last 2"], heard);
    }
}
