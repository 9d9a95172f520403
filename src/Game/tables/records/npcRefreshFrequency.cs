namespace Tarnwik.Game.Tables;

/// <summary>How passers-by are spawned. Speed and duration are [least, most].</summary>
public sealed class npcRefreshFrequency : base_data
{
    public int RFId;
    public float[] RandValue = [];
    public float[] Speed = [];
    public float[] Duraion = [];
    public int MaxCruise;
    public int Limit;
    public int[] NPC = [];

    public float randSpeed() => Chance.Range(Speed[0], Speed[1]);

    public float randDuration() => Chance.Range(Duraion[0], Duraion[1]);

    /// <summary>Any character that is not excluded, or -1.</summary>
    public int RandNPC(List<int> exclude)
    {
        var left = Array.FindAll(NPC, id => !exclude.Contains(id));
        return left.Length > 0 ? Chance.Pick(left) : -1;
    }
}
