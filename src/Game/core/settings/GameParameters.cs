/*
 * Spreads one loaded settings object over static fields here and over switches on the world, the
 * log, GameValue, TutorialData and TipUtils. InitGameSetting does the copying, so a later change
 * to the settings object reaches those switches only when it is called again. UpdateLanguage
 * passes the static language on to the table and dialogue managers, so it must run after
 * InitGameSetting for the configured language to reach them.
 */
namespace Tarnwik.Game.Core.Settings;

/// <summary>Loads the <see cref="Settings.GameSetting"/> and copies it to the switches that the game reads.</summary>
public class GameParameters : SingletonPersistent<GameParameters>
{
    /// <summary>The sleep timeout that keeps the screen on. Any other leaves sleeping to the desktop.</summary>
    private const int NeverSleep = -1;

    public static Enum_Language language = Enum_Language.English;
    public static EnumLoadTableMethod loadTableMethod = EnumLoadTableMethod.DirectLoad;
    public static float syncGameTimeInteval;
    public static bool gmEnabled = true;
    public static GameMode gameMode = GameMode.Testing;
    public static int TestScenceId = 1;

    public GameSetting? GameSetting { get; set; }

    /// <summary>Without a settings file the switches keep their defaults.</summary>
    public void InitGameSetting()
    {
        // Loads only while the property is null: an object assigned beforehand is used as it is,
        // and a repeated call applies the same one again.
        GameSetting ??= Content.LoadSettings<GameSetting>();
        if (GameSetting is not { } setting)
        {
            return;
        }

        if (setting.IsLockFPS)
        {
            World.Current.FrameRateCap = setting.targetFrameRate;
        }

        // Only -1 gives true; a timeout of 180, for example, gives false.
        World.Current.KeepScreenAwake = setting.SleepTimeout == NeverSleep;
        Log.IsEnabled = setting.LogEnabled;

        loadTableMethod = setting.LoadTableMethod;
        syncGameTimeInteval = setting.SyncGameTimeInterval;
        gmEnabled = setting.GmEnabled;
        language = setting.Language;
        gameMode = setting.GameMode;
        TestScenceId = setting.TestScenceId;

        // Both log getters already include the master switch, so they are false whenever
        // LogEnabled is false.
        GameValue.logNpcEnabled = setting.LogNpcEnabled;
        GameValue.logUIEnabled = setting.LogUIEnabled;
        GameValue.IsIgnoreCutScence = setting.IsIgnoreCutScence;
        GameValue.IsIgnoreZeroStage = setting.IsIgnoreZeroStage;
        TutorialData.instance.IsIgnore = setting.IsIgnoreTutorial;
        TipUtils.needLog = setting.NeedServerLog;
    }

    public static int GetCurSceneId() => Current.Player.sceneId;

    /// <summary>Has all texts follow <see cref="language"/>, if the tables know it.</summary>
    public static void UpdateLanguage()
    {
        // The check comes before both assignments, so an unknown language leaves the two managers
        // on their previous one.
        if (DataManager.instance.GetDataById<LocalizationTable>((int)language) == null)
        {
            GameDebug.Instance.LogError($"set language faild! GameParameters.language->{language},language:{language}");
            return;
        }

        TableManager.language = (int)language;
        DialogueManager.Current.Language = language switch
        {
            Enum_Language.zh_Hans => "",
            Enum_Language.English => nameof(Enum_Language.English),
            _ => DialogueManager.Current.Language,
        };
        GameDebug.Instance.Log($"set language GameParameters.language->{language}");
    }
}
