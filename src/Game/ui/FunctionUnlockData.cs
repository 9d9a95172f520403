namespace Tarnwik.Game.UI;

/// <summary>Remembers in the preferences which of the game's functions have been unlocked.</summary>
public class FunctionUnlockData : BaseModuleData<FunctionUnlockData>
{
    public const string function_unlock_record_prefix = "velmora_function_unlock_record_prefix_";

    private const int NeverRecorded = -1;
    private const int FirstCampsiteFunction = 72;
    private const int LastCampsiteFunction = 81;
    private const int MostPlaceholders = 3;

    /// <summary>Raised by the feature modules with the id of a newly unlocked function.</summary>
    public static Action<int>? OnUnlockFunctionAction;

    public void RecordFunctionUnlock(int id)
    {
        if (DataManager.instance.GetDataById<FunctionUnlockTable>(id) is { openType: not NeverRecorded })
        {
            GameDebug.Instance.Log("UnlockFunction record key " + KeyOf(id));
            Preferences.SetInt(KeyOf(id), id);
            Preferences.Save();
        }
    }

    public void DeleteFunctionUnlock(int id)
    {
        if (Preferences.Has(KeyOf(id)))
        {
            Preferences.Delete(KeyOf(id));
            Preferences.Save();
        }
    }

    /// <summary>The recorded functions: those of open campsite facilities, or else all that are not the campsite's.</summary>
    public List<int> GetUnlockFunctionRecord(bool onlyCampsite) =>
        [
            .. DataManager
                .instance.GetAllDatas<FunctionUnlockTable>()
                .Select(row => row.id)
                .Where(id => onlyCampsite ? IsCampsiteFunc(id) && IsFacilityOpen(id) : !IsCampsiteFunc(id))
                .Where(id => Preferences.Has(KeyOf(id))),
        ];

    /// <summary>The text that tells how a locked function is unlocked.</summary>
    public string GetUnlockTip(int iFunctionUnlockId)
    {
        if (DataManager.instance.GetDataById<FunctionUnlockTable>(iFunctionUnlockId) is not { } row)
        {
            return "";
        }

        var format = DataManager.instance.GetString(row.unopenDes);
        return row.param1.Count is > 0 and <= MostPlaceholders
            ? string.Format(format, [.. row.param1.ToTexts()])
            : format;
    }

    public bool IsCampsiteFunc(int id) => id is >= FirstCampsiteFunction and <= LastCampsiteFunction;

    private static string KeyOf(int id) => $"{function_unlock_record_prefix}_{id}";

    private static bool IsFacilityOpen(int id) =>
        GameMofoManager.Instance.GetInfoFrom(
            (int)GameModuleType.Facility,
            ["IsFacilityOpen", id - FirstCampsiteFunction + 1]
        )
            is true;
}
