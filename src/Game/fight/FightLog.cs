/*
 * Sends fight messages to the game's log under one tag, so they can be told from other lines. The
 * missing-row helpers only log through Error; the caller still has to deal with the absent row.
 */
namespace Tarnwik.Game.Fight;

/// <summary>The fight's lines in the game's log.</summary>
public static class FightLog
{
    public static void Info(string message) => GameDebug.Instance.CustomLog(XFightData.LOG_TAG, message);

    public static void Error(string message) => GameDebug.Instance.CustomLogError(XFightData.LOG_TAG, message);

    public static void MissingLevel(int id) => Error($"get level id {id} form {levelTable.ExcelFile} faild!");

    public static void MissingWave(int id) => Error($"get wave id {id} form {waveTable.ExcelFile} faild!");

    public static void MissingMonster(int id) => Error($"get monster id {id} form {monstersTable.ExcelFile} faild!");
}
