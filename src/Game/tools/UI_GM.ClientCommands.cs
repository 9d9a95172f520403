/*
 * Runs a line typed into the console: ParseClientCmd picks by the first word, and words it does
 * not know go to the tables of GameCommands. The boolean that travels back settles who closes the
 * console: on false ParseClientCmd closes it, on true the command has seen to it. An exception
 * that is not caught by Try skips that step, so the console stays open.
 */
namespace Tarnwik.Game.Tools;

// Runs a typed line. The commands that steer the interface are here; the others are in GameCommands.
public partial class UI_GM
{
    private const string InvalidInput = "无效输入";

    /// <summary>True for the commands that end by themselves; any other line closes the console and gives false.</summary>
    public bool ParseClientCmd(string txt)
    {
        var line = new CommandLine(txt);
        var finished = line.Keyword(0) switch
        {
            "open" => line.Keyword(1) is "fuc" or "conversation" ? OpenConversation(line) : Try(() => OpenPanel(line)),
            "close" => ClosePanel(line),
            "gainhero" => AnnounceHero(),
            "set" => SetValue(line),
            _ => RunGameCommand(line),
        };
        if (!finished)
        {
            CloseUI();
        }

        return finished;
    }

    /// <summary>
    /// False in all cases, so the console closes after a guarded command, even a failed one, and
    /// after an unknown word. A failing unguarded command throws past the return and leaves it
    /// open.
    /// </summary>
    private static bool RunGameCommand(CommandLine line)
    {
        if (GameCommands.Guarded.TryGetValue(line.Keyword(0), out var guarded))
        {
            Try(() => guarded(line));
        }
        else if (GameCommands.Unguarded.TryGetValue(line.Keyword(0), out var unguarded))
        {
            unguarded(line);
        }

        return false;
    }

    /// <summary>Whatever goes wrong, in the arguments or in the game, is answered with a toast.</summary>
    private static bool Try(Action command)
    {
        try
        {
            command();
            return true;
        }
        catch (Exception failure)
        {
            Log.Warning($"A console command failed: {failure.Message}");
            Toast(InvalidInput);
            return false;
        }
    }

    private static bool OpenConversation(CommandLine line)
    {
        // Read before anything closes and outside Try, so a malformed id throws while the console
        // is still open.
        var id = line.Int(2);
        if (line.Count > 3)
        {
            GameValue.Instance.dialogue_replace_role_id = line.Int(3);
        }

        CloseThenConverse(id);
        return true;
    }

    private static void OpenPanel(CommandLine line)
    {
        var panel = line.Panel(1);
        // Reached when the panel is given by its number, since ParseClientCmd sends the name to
        // OpenConversation in any casing.
        if (panel == UIPanelType.Conversation)
        {
            CloseThenConverse(line.Int(2));
        }
        else
        {
            UIManager.instance.CloseUI(UIPanelType.GM, () => UIManager.instance.OpenGMUIByType(panel));
        }
    }

    private static void CloseThenConverse(int id) =>
        UIManager.instance.CloseUI(UIPanelType.GM, () => GameEvent.InvokeConversation?.Invoke(id, false, false, null));

    private bool ClosePanel(CommandLine line)
    {
        // Thrown outside Try, so a missing panel leaves the console open, whereas a wrong name
        // gets the toast and closes it.
        if (line.Count < 2)
        {
            throw new FormatException("close needs a panel.");
        }

        return Try(() =>
        {
            UIManager.instance.CloseUI(line.Panel(1));
            CloseUI();
        });
    }

    private bool AnnounceHero()
    {
        CloseUI();
        GameDataEvent.GainOneHero?.Invoke(1);
        return true;
    }

    private bool SetValue(CommandLine line)
    {
        var values = GameValue.Instance;
        // The number is read inside the action, so Try catches a malformed one. An unknown keyword
        // gives false and closes the console without a toast.
        return line.Keyword(1) switch
        {
            "npcflow" => Set(() => values.unlock_scence_npc = true, "沙滩NPC不限流模式开启"),
            "story" => Set(() => values.unlock_story = true, "个人FUC和关卡FUC全开"),
            "psd" => Set(() => values.parkour_speed_x = line.Int(2), "跑酷速度已经更新"),
            "pv" => Set(() => values.parkour_vehicle = line.Int(2), "跑酷切换坐骑指令"),
            _ => false,
        };
    }

    private bool Set(Action change, string confirmation) =>
        Try(() =>
        {
            // Comes first, so a failed change shows no confirmation.
            change();
            Toast(confirmation);
            CloseUI();
        });
}
