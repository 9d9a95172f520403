namespace Tarnwik.Game.Tables;

/// <summary>A bout of the wrestling mode.</summary>
public sealed class WrestlingData : base_data
{
    public int WrestlingId;
    public string WrestlingLeftRolePath = "";
    public string WrestlingRightRolePath = "";
    public int WrestlingTimeLineIndex;
}
