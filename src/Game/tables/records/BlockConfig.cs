namespace Tarnwik.Game.Tables;

/// <summary>An obstacle of the runner mode.</summary>
public sealed class BlockConfig : base_data
{
    public int Id;
    public int Type;
    public string AddressbleKey = "";
}
