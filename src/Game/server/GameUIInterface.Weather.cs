/*
 * Passes weather and campfire questions on to the current scene, and switches the fires through
 * Campfire. Without a campfire the fires read as closed and switching them does nothing.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    public float GetCurTemperature() => Current.Scene.getCurTemperature();

    public bool isEnvironmentBad() => Current.Scene.isEnvironmentBad();

    public bool IsSnowing() => Current.Scene.isSnowing();

    public long GetSnowExpireTime() => Current.Scene.SModel.snowTime;

    public bool IsStrike() => Current.Scene.isStrike();

    public long GetStrikeExpireTime() => Current.Scene.SModel.strikeTime;

    public bool isOpenSmallFire() => Campfire?.isOpenSmallFire() ?? false;

    public bool isOpenBigFire() => Campfire?.isOpenBigFire() ?? false;

    public void OpenSmallFire(bool bOpen) => Campfire?.openSmallFire(bOpen);

    public void OpenBigFire(bool bOpen) => Campfire?.openBigFire(bOpen);

    /// <summary>What the campfire burns per minute.</summary>
    public (int itemId, double amount) GetFireCostResource() => Current.Scene.getFireCostResource();

    public int GetFirepowerValue()
    {
        var scene = Current.Scene;
        // The fire's level is needed below, so a scene without a campfire has no fire power to
        // look up.
        if (Campfire is not { } fire)
        {
            Log.Error($"Fire BuildingObj is Empty,SceneId:{scene.Id}");
            return 0;
        }

        if (scene.ScenesEnvironment.FirepowerValue.Count == 0)
        {
            // Only logged: unlike a missing campfire, an empty table does not end the method, and
            // getFirepower is still called.
            Log.Error($"ScenesEnvironment is invaild,id:{scene.ScenesEnvironment.id}");
        }

        // The cast drops the fraction, so 12.9 is reported as 12.
        return (int)scene.getFirepower(fire.Level());
    }
}
