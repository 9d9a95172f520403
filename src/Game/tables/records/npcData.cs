/*
 * Describes one walking character by its path, speeds, way points and dialogue, and draws its
 * walking speed at random.
 */
namespace Tarnwik.Game.Tables;

/// <summary>A character who walks between way points.</summary>
public sealed class npcData : base_data
{
    public int npcId { get; set; }
    public string Name { get; set; } = "";
    public string Path { get; set; } = "";
    public float[] NavSpeed { get; set; } = [];
    public bool IsActiveFix { get; set; }
    public int[] WayPointIds { get; set; } = [];
    public string Dialog { get; set; } = "";
    public string DefaultTalk { get; set; } = "";
    public string DefaultEndTalk { get; set; } = "";
    public string DefaultEndTalkFlag { get; set; } = "";
    public bool IsRotate { get; set; }
    public string InteractionPoint { get; set; } = "";
    public string CameraPoint { get; set; } = "";

    /// <summary>One of the first two speeds.</summary>
    public float randNavSpeed(out int index)
    {
        // The upper bound is left out, so index is 0 or 1 and tells the caller which speed was
        // drawn; NavSpeed needs at least two entries.
        index = Chance.Range(0, 2);
        return NavSpeed[index];
    }
}
