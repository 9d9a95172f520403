namespace Tarnwik.Game.Core.Settings;

/// <summary>The build's switches, as content/settings/GameSetting.xml sets them.</summary>
public class GameSetting
{
    public GameMode gameMode = GameMode.Testing;
    public int testScenceId = 1;
    public bool isLockFPS = true;
    public int fpsMax = 90;

    /// <summary>The one frame cap that is applied.</summary>
    public int fpsMaxAndroid = 60;
    public int fpsMaxIOS = 60;

    /// <summary>The master switch; the three after it count only while it is on.</summary>
    public bool logEnabled = true;
    public bool logNpcEnabled;
    public bool logUIEnabled;
    public bool needServerLog;

    /// <summary>Whether the developer console may be opened.</summary>
    public bool gmEnabled = true;
    public float syncGameTimeInterval = 1f;

    /// <summary>Seconds without input before the screen may sleep.</summary>
    public int sleepTimeout = 180;
    public Enum_Language language = Enum_Language.zh_Hans;
    public EnumLoadTableMethod loadTableMethod = EnumLoadTableMethod.PackedAssetLoad;
    public bool isIgnoreTutorial;
    public bool isIgnoreCutScence;

    /// <summary>Skips the opening fight of a new game.</summary>
    public bool isIgnoreZeroStage = true;

    public GameMode GameMode => gameMode;
    public int TestScenceId => testScenceId;
    public bool IsLockFPS => isLockFPS;
    public int targetFrameRate => fpsMaxAndroid;
    public bool LogEnabled => logEnabled;
    public bool LogNpcEnabled => logEnabled && logNpcEnabled;
    public bool LogUIEnabled => logEnabled && logUIEnabled;
    public bool NeedServerLog => logEnabled && needServerLog;
    public bool GmEnabled => gmEnabled;
    public float SyncGameTimeInterval => syncGameTimeInterval;
    public int SleepTimeout => sleepTimeout;
    public Enum_Language Language => language;
    public EnumLoadTableMethod LoadTableMethod => loadTableMethod;
    public bool IsIgnoreTutorial => isIgnoreTutorial;
    public bool IsIgnoreCutScence => isIgnoreCutScence;
    public bool IsIgnoreZeroStage => isIgnoreZeroStage;
}
