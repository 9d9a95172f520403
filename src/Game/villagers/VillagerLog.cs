namespace Tarnwik.Game.Villagers;

/// <summary>Writes to the game's log under the villagers' tag.</summary>
internal static class VillagerLog
{
    public static void Info(string message) => GameDebug.Instance.CustomLog(VillagerData.LOG_TAG, message);

    public static void Warning(string message) => GameDebug.Instance.CustomLogWarning(VillagerData.LOG_TAG, message);

    public static void Error(string message) => GameDebug.Instance.CustomLogError(VillagerData.LOG_TAG, message);
}
