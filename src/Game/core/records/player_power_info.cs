/*
 * Pairs a power total with index, which Id reads and writes and which starts at -1.
 */
namespace Tarnwik.Game.Core.Records;

/// <summary>The player's total power.</summary>
public class player_power_info : base_info
{
    public int index = -1;
    public long sumPower;

    public override int Id
    {
        get => index;
        set => index = value;
    }
}
