/*
 * Carries one dropped item's id, amount and drop type, with Id as an alias for id.
 */
namespace Tarnwik.Game.Core.Records;

/// <summary>One item of a drop.</summary>
public class drop_item_info : base_info
{
    public int drop_type;
    public int id;
    public long num;
    public int target_id = 1001;

    public override int Id
    {
        get => id;
        set => id = value;
    }
}
