/*
 * Turns a building id or a hero id into a clip and hands it to SimpleSoundManager. AmbienceOf
 * picks a building's clip from its type and, for a bonfire, from the fire it has at that moment;
 * playFocusBuildingSound starts that clip and exitFocusBuildingSound ends it. A fire loops until
 * it is stopped, so focusing on a bonfire needs a later exit or stopAllBuilding. waitToplaySound
 * is a routine that chains the stop, a pause and the start.
 */
using System.Collections;

namespace Tarnwik.Game.Sound;

/// <summary>The ambience of the building that the camera is on, and the calls of heroes.</summary>
public static class PlayerSoundUtils
{
    private const string SmallFireClip = SoundConfig.SceneSound01_1101;
    private const string BigFireClip = SoundConfig.SceneSound02_1102;
    private const string HunterHutClip = SoundConfig.SceneSound08_1105;
    private const string KitchenClip = SoundConfig.SceneSound09_1106;
    private const string CoalMineClip = SoundConfig.SceneSound10_1107;
    private const float RestartPauseSeconds = 1;

    private static readonly Dictionary<int, string> CallsByHeroId = new()
    {
        [3001] = SoundConfig.pea_1301,
        [3002] = SoundConfig.corn_1302,
        [3003] = SoundConfig.cactus_1303,
        [3004] = SoundConfig.durian_1304,
        [3005] = SoundConfig.garlic01_1305,
        [3006] = SoundConfig.sunflower_1306,
    };

    private static SimpleSoundManager Sounds => SimpleSoundManager.Instance;

    /// <summary>A fire loops; any other ambience plays once.</summary>
    public static void playFocusBuildingSound(int buildingId)
    {
        if (Current.Scene.getBuilding(buildingId) is { } building && AmbienceOf(building) is { } clip)
        {
            Sounds.PlaySound(clip, loop: building.isBonfire());
        }
    }

    public static void exitFocusBuildingSound(int buildingId)
    {
        if (Current.Scene.getBuilding(buildingId) is not { } building)
        {
            return;
        }

        // The fire may have changed or gone out since its loop began.
        if (building.isBonfire())
        {
            StopFires();
        }
        else if (AmbienceOf(building) is { } clip)
        {
            Sounds.StopSound(clip);
        }
    }

    /// <summary>
    /// Works without a building id by naming the clips themselves, so a clip added to AmbienceOf
    /// must be stopped here as well.
    /// </summary>
    public static void stopAllBuilding()
    {
        Sounds.StopSound(HunterHutClip);
        Sounds.StopSound(KitchenClip);
        Sounds.StopSound(CoalMineClip);
        StopFires();
    }

    /// <summary>A routine that stops all ambience and, after a pause, plays the building's.</summary>
    public static IEnumerator waitToplaySound(int buildingId)
    {
        stopAllBuilding();
        yield return Wait.Seconds(RestartPauseSeconds);
        // The building is looked up only now, so a fire that changed during the pause gets its new
        // clip.
        playFocusBuildingSound(buildingId);
    }

    public static void playSelectHeroSound(int heroId)
    {
        if (CallsByHeroId.TryGetValue(heroId, out var clip))
        {
            Sounds.PlaySound(clip);
        }
    }

    private static void StopFires()
    {
        Sounds.StopSound(SmallFireClip);
        Sounds.StopSound(BigFireClip);
    }

    /// <summary>
    /// The guards run in order, so the big fire wins over the small one. A bonfire with neither
    /// falls through to null, and the callers then play nothing.
    /// </summary>
    private static string? AmbienceOf(BuildingObj building) =>
        building.BuildingXml.type switch
        {
            BuildingObj.BonfireType when building.isOpenBigFire() => BigFireClip,
            BuildingObj.BonfireType when building.isOpenSmallFire() => SmallFireClip,
            BuildingObj.RestaurantType => KitchenClip,
            BuildingObj.HurtHorstType => HunterHutClip,
            BuildingObj.CoalType => CoalMineClip,
            _ => null,
        };
}
