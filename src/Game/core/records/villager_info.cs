namespace Tarnwik.Game.Core.Records;

/// <summary>A villager as a client module keeps it.</summary>
public class villager_info : base_info
{
    public int id;
    public int state;
    public villager_model? model;

    public override int Id
    {
        get => id;
        set => id = value;
    }
}
