using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>The one player of a save.</summary>
public class PlayerModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int playerId { get; set; }

    /// <summary>When the player was created, in universal ticks.</summary>
    [MaxLength(18)]
    public long time { get; set; }

    [MaxLength(11)]
    public int sceneId { get; set; }

    /// <summary>The scene whose tasks are offered.</summary>
    [MaxLength(11)]
    public int newSceneId { get; set; }

    [MaxLength(11)]
    public int normalDrawNum { get; set; }

    /// <summary>0 when created, 1 during the first run, 2 from the second run on.</summary>
    [MaxLength(11)]
    public int loginNum { get; set; }

    /// <summary>1 once the opening story has been played.</summary>
    [MaxLength(2)]
    public int playStory { get; set; }

    public override string? FindFault() => TimeFault(time);
}
