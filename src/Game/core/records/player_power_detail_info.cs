/*
 * Keeps the power figures as independent fields and derives no total, so changing one leaves the
 * others as they were. Id is an alias for index, which starts at -1.
 */
namespace Tarnwik.Game.Core.Records;

/// <summary>The player's power, by where it comes from.</summary>
public class player_power_detail_info : base_info
{
    public int index = -1;
    public long role_sum_fight;
    public long sum_teaching_power;
    public long totalPowerBoost;
    public long PetNormal;
    public long PetRate;
    public long PetSenior;
    public long TotalJewelryPower;
    public long UsualJewelryPower;
    public long InlaidJewelryPower;
    public long WornJewelryPower;

    public override int Id
    {
        get => index;
        set => index = value;
    }
}
