namespace Tarnwik.Game.Tables;

/// <summary>The first characters of a runner level.</summary>
public sealed class ParkourLevel : base_data
{
    public int FirstFemaleRoleId;
    public int FirstMaleRoleId;
}
