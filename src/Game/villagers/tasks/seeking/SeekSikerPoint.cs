/*
 * Overrides the point search of SeekInteactionPoint: the patient's own point tells which piece of
 * equipment it lies on, and the result is a point of this building that shares it.
 */
namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Chooses a patient for the doctor, and finds the free point beside that patient's bed.</summary>
public class SeekSikerPoint : SeekInteactionPoint
{
    public SharedeEnumBuildingType buildingType = new();
    public ActionHeroDoctor? actionHeroDoctor;

    protected override VillagerInteactionPoint? seekInteactionPoint(int buildingId)
    {
        if (VillagerManager.instance.GetSickerOnBed() is not { } patient)
        {
            return null;
        }

        // Set before the bed is checked, so the action has its patient even when null is returned
        // below.
        actionHeroDoctor?.Sicker = patient;
        if (patient.inteactionPoint is not { } bed)
        {
            return null;
        }

        var points = VillagerPointMgr.instance.SeekInteactionPoints(buildingId, inteactionType.Value);
        return points.Find(point => point.XBuildingEuipment == bed.XBuildingEuipment);
    }
}
