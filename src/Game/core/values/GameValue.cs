namespace Tarnwik.Game.Core.Values;

/// <summary>Run-time switches and flags that many parts of the client share.</summary>
public partial class GameValue
{
    public static bool logNpcEnabled;
    public static bool logUIEnabled;
    public static bool IsIgnoreCutScence;
    public static bool IsIgnoreZeroStage;

    /// <summary>The address that is put in front of every HTTP method name.</summary>
    public static string? loginServerHost;

    /// <summary>A temperature this many degrees below comfort counts as extreme.</summary>
    public static float temperature_bad_offset = 5f;

    private static GameValue? instance;

    public bool SHOW_FPS = true;
    public bool cameraLocked;
    public bool is_in_conver_sation;
    public bool ForceUseSkipConversationButton;
    public int dialogue_replace_role_id = 1002;

    public static GameValue Instance => instance ??= new GameValue();
}
