namespace Tarnwik.Game.Views;

/// <summary>Gathers frame time into whole seconds; what is left over is dropped.</summary>
public sealed class SecondTicker
{
    private float cur_time;

    public void Reset() => cur_time = 0;

    /// <summary>Call it every frame; true when another second has passed.</summary>
    public bool Tick()
    {
        cur_time += Clock.DeltaTime;
        if (cur_time < 1)
        {
            return false;
        }

        Reset();
        return true;
    }
}
