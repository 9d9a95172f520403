/*
 * Starts the plants under this node together and counts their reports: the village is locked as
 * growth starts and unlocked by the report that completes the count. The entry points first
 * refresh the list of plants through findAnimation. SetRandomStartState and SetEndState only
 * change the look and leave count and lock alone.
 */
namespace Tarnwik.Game.Village.Buildings.Grass;

/// <summary>Grows the plants round a new building, and holds the player's hands off until the last one stands.</summary>
public class GrassGroupManager : Component
{
    private const int NoBuilding = -1;

    // The ranges of seconds and of starting sizes, for the plants that inherit them.
    public float minRandomTime = 0.5f;
    public float maxRandomTime = 1.3f;
    public float minRandomScale = 0.2f;
    public float maxRandomScale = 1;
    public bool PlayOnEnable;

    private List<GrassGrowthAnimation> grassPlants = [];
    private int animationsCompleted;
    private int buildingId;

    public void PlayGrassGrowthAnimations(int buildingId)
    {
        this.buildingId = buildingId;
        findAnimation();
        if (grassPlants.Count == 0)
        {
            return;
        }

        // The count and the lock come before the loop because a plant without a sprite reports its
        // end inside PlayAnimation.
        animationsCompleted = 0;
        LockScreen();
        foreach (var plant in grassPlants)
        {
            HandDownRanges(plant);
            // Assigned rather than added, so a replay does not make a plant report twice.
            plant.OnAnimationComplete = AnimationCompleteCallback;
            plant.PlayAnimation();
        }
    }

    public void SetRandomStartState()
    {
        findAnimation();
        grassPlants.ForEach(HandDownRanges);
        grassPlants.ForEach(plant => plant.SetRandomStartState());
    }

    public void SetEndState()
    {
        findAnimation();
        grassPlants.ForEach(plant => plant.SetEndState());
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            PlayGrassGrowthAnimations(NoBuilding);
        }
    }

    private void findAnimation()
    {
        // Destroyed plants are dropped so that the count can be reached. The children are searched
        // only when no plant is left.
        grassPlants.RemoveAll(plant => !plant.Exists());
        if (grassPlants.Count == 0)
        {
            grassPlants = GetAllInChildren<GrassGrowthAnimation>(includeInactive: true);
        }
    }

    private void HandDownRanges(GrassGrowthAnimation plant)
    {
        plant.SetRandomTimeRange(minRandomTime, maxRandomTime);
        plant.SetRandomScaleRange(minRandomScale, maxRandomScale);
    }

    private void AnimationCompleteCallback()
    {
        // With three plants, the third report brings the count to 3 and unlocks.
        if (++animationsCompleted == grassPlants.Count)
        {
            UnlockScreen();
        }
    }

    private void LockScreen() => SetScreenLocked(true, "Lock");

    private void UnlockScreen() => SetScreenLocked(false, "UnLock");

    private void SetScreenLocked(bool isLocked, string verb)
    {
        XBuilding.LockVillage(isLocked);
        GameDebug.Instance.CustomLog(
            XBuildingData.LOG_TAG,
            $"buildingId->{buildingId},{verb} Screen from Play Grass Growth Animations"
        );
    }
}
