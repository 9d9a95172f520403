/*
 * Fills the inherited yield and time first, then marks the places as held or free from the counts
 * that Server gives.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>Shows the places and who holds them, beside the cycle and its yield.</summary>
public class UIBuildingProduceBaseT1 : UIBuildingProduceBaseT2
{
    public List<UIBuildingSlotItem> dispatherSlots = [];
    public Label? TextSlotInfo;

    public override void InitView()
    {
        base.InitView();
        int places = Server.GetBuildingVillagerPosCount(buildingId);
        int held = Server.GetCurBuildingVillagerCount(buildingId);
        foreach (var (index, slot) in dispatherSlots.Index())
        {
            slot.SetVisible(index < places);
            // With 3 places and 2 held, slots 0 and 1 are held.
            slot.Init(index < held);
        }

        TextSlotInfo?.Text = $"{held}/{places}";
    }
}
