namespace Tarnwik.Game.Core.Records;

/// <summary>The client's copy of the player record.</summary>
public class player_info : base_info
{
    public override int Id
    {
        get => playerId;
        set => playerId = value;
    }
    public int playerId { get; set; }
    public long time { get; set; }
    public int sceneId { get; set; }
}
