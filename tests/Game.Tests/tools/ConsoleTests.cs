/*
 * Runs the in-game console on a bare interface and checks which lines change saved data, which are
 * refused and what is logged. Tests type commands through ScriptedPlayer or tap the console's test
 * buttons, then compare saved rows, toasts, log lines or game state. Where nothing may change, the
 * rows are captured before the commands and compared afterwards. One test connects a real client
 * to a loopback server to read the bytes that a command sends.
 */
using System.Text;
using Tarnwik.Game.Core.Settings;
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Net;
using Tarnwik.Game.Tests.Net;
using Tarnwik.Game.Tools;

namespace Tarnwik.Game.Tests.Tools;

public sealed class ConsoleTests : IDisposable
{
    /// <summary>
    /// The toast for "invalid input".
    /// </summary>
    private const string InvalidInput = "无效输入";
    /// <summary>
    /// The toast for "command has been sent".
    /// </summary>
    private const string Sent = "已经发出指令";

    private readonly ScriptedPlayer game = ScriptedPlayer.OnBareInterface();

    private static bool IsOpen => UIManager.instance.IsOpen(UIPanelType.GM);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Commands_change_the_game_and_the_changes_are_saved()
    {
        game.RunCommand("addhero 3002").RunCommand("upgradehero 3002").RunCommand("stage 1");
        // Read after the stage command, so that the difference measured later comes from additem
        // alone.
        var wood = TestServer.Held(101);
        // Upper case shows that the command word is matched without regard to case.
        game.RunCommand("ADDITEM 101 500");
        Assert.False(IsOpen);

        // What is checked below has to come from the save, because the restart drops what was only
        // in memory.
        game.Restart();

        Assert.Equal(wood + 500, TestServer.Held(101));
        Assert.Equal(2, Current.Game.getHero(3002)!.Level());
        Assert.True(GameUIInterface.Instance.IsStageChallegeSuccess(1));
    }

    [Fact]
    public void Bad_lines_change_nothing()
    {
        // Each case gives the line, the toast expected (null for none) and whether the console
        // stays open. Among the refused lines are a double space, a number too large for an int, a
        // missing argument and an unknown stage.
        var saved = TestServer.SavedRows();
        (string Line, string? Toast, bool StaysOpen)[] cases =
        [
            ("", "输入指令是空的", true),
            ("additem 101  5", InvalidInput, false),
            ("additem 101 99999999999", InvalidInput, false),
            ("additem 101 -99999999", InvalidInput, false),
            ("modvw 2147483647", InvalidInput, false),
            ("modvs 101", InvalidInput, false),
            ("drop -1 2147483647", InvalidInput, false),
            ("drop 201 1001", InvalidInput, false),
            ("gmheal 1001", InvalidInput, false),
            ("stage", InvalidInput, false),
            ("enterbattle 777", InvalidInput, false),
            ("open main", InvalidInput, false),
            ("set psd fast", InvalidInput, false),
            ("set other", null, false),
            ("-add item 101 5", null, false),
            ("close", null, true),
            ("testt soon", null, true),
            ("open fuc 12 x", null, true),
        ];
        game.Host.ExpectError("FormatException");

        foreach (var (line, toast, staysOpen) in cases)
        {
            game.RunCommand(line).Wait(0.5);
            // The line stands on both sides, so a failed comparison shows which case it was.
            Assert.Equal(
                (line, toast, staysOpen),
                (line, game.Sees("Toast") ? game.TextOf("Toast/Text") : null, IsOpen)
            );
            // Gives the toast time to go; one left over would be taken for the answer to the next
            // line.
            game.Wait(2.5);
        }

        Assert.Equal(saved, TestServer.SavedRows());
        // A role id is taken from the last argument of an open conversation line, so the "x" in
        // the final case must leave this value alone.
        Assert.Equal(1002, GameValue.Instance.dialogue_replace_role_id);
    }

    [Fact]
    public void A_drop_is_rolled_and_listed_but_not_granted()
    {
        game.Host.ExpectError("掉落");
        game.Host.ExpectError("物品Id");
        game.Host.ExpectError("cannot find dropTable");
        var saved = TestServer.SavedRows();

        // Rolling 0 or -3 times prints the two heading lines and no items. The unknown drop 77777
        // logs one error for each of its two rolls, ahead of its headings.
        game.RunCommand("drop 201 0").RunCommand("drop 201 -3").RunCommand("drop 77777 2");
        Assert.Equal(
            [
                "以下是掉落包调试数据:",
                "掉落包Id:201,连续掉落次数:0",
                "以下是掉落包调试数据:",
                "掉落包Id:201,连续掉落次数:-3",
                "cannot find dropTable,please check.dropId77777",
                "cannot find dropTable,please check.dropId77777",
                "以下是掉落包调试数据:",
                "掉落包Id:77777,连续掉落次数:2",
            ],
            game.Host.LogLines.Where(line =>
                line.Contains("掉落") || line.Contains("物品Id") || line.Contains("dropTable")
            )
        );
        Assert.False(game.Host.HasLogged("A console command failed"));
        // These come after the exact comparison of the log, as the item lines they add would match
        // its filter.
        game.RunCommand("drop 201 4").RunCommand("drop 100 2");

        Assert.Equal(saved, TestServer.SavedRows());
        // The listed amounts match the number of rolls: 4 for four rolls of drop 201, and 2 for
        // two rolls of drop 100.
        Assert.True(game.Host.HasLogged("物品Id:1008,物品数量:4"));
        Assert.True(game.Host.HasLogged("物品Id:3002,物品数量:2"));
    }

    [Fact]
    public void Trial_cures_are_listed_in_the_server_log_only_while_it_is_on()
    {
        game.Host.ExpectError("治疗");
        // This flag is static and so outlives the command; only the trials run while it is true
        // are logged, which leaves out the 7 below.
        TipUtils.needLog = true;

        game.RunCommand("gmheal 0").RunCommand("gmheal 5");
        TipUtils.needLog = false;
        game.RunCommand("gmheal 7");

        var trials = game.Host.LogLines.Where(line => line.Contains("治疗")).ToList();
        Assert.Equal(2, trials.Count);
        // Zero trials still produce a line, with zero successes and failures.
        Assert.StartsWith("【调试逻辑日志】：治疗0次,成功0次,失败0,治疗概率", trials[0]);
        Assert.StartsWith("【调试逻辑日志】：治疗5次,成功", trials[1]);
    }

    [Fact]
    public void Ids_that_no_table_holds_change_nothing()
    {
        var saved = TestServer.SavedRows();
        string[] words =
        [
            "additem",
            "unlockbuilding",
            "stage",
            "addhero",
            "upgradehero",
            "staruphero",
            "unlocktechtree",
            "task",
        ];
        game.Host.ExpectError("77777");

        foreach (var word in words)
        {
            game.RunCommand($"{word} 77777 1");
            // Compared inside the loop, so a change is caught at the word that made it.
            Assert.Equal(saved, TestServer.SavedRows());
        }
    }

    [Fact]
    public void Every_game_command_runs_on_a_new_game()
    {
        TipUtils.needLog = false;
        game.Host.ExpectError("掉落");
        game.Host.ExpectError("物品Id");
        game.Host.ExpectError("解锁所有未解锁的建筑");
        // Taken from the table itself, so the drop command has an existing id to roll.
        var dropId = DataManager.instance.GetAllDatas<dropTable>()[0].Id;
        // The words come from the two command dictionaries, so a command added there is run here
        // too, with "1 1" unless the switch names it. Only enterbattle is left out.
        foreach (var word in GameCommands.Guarded.Keys.Concat(GameCommands.Unguarded.Keys).Except(["enterbattle"]))
        {
            var arguments = word switch
            {
                "drop" => $"{dropId} 3",
                "additem" or "unlockbuilding" => "-1",
                "addhero" or "upgradehero" or "staruphero" => "3001",
                _ => "1 1",
            };
            game.RunCommand($"{word} {arguments}");
        }

        Assert.False(game.Host.HasLogged("A console command failed"));
        Assert.True(game.Host.HasLogged($"掉落包Id:{dropId},连续掉落次数:3"));
    }

    [Fact]
    public void Unlocking_techs_never_saves_one_twice()
    {
        // Single relies on a new game having exactly one tech on its map.
        var first = Current.Scene.getMapTechTree().Keys.Single();
        var all = DataManager.instance.GetAllDatas<TechTreeTable>().Count;

        // The first tech is unlocked by id and then again as part of -1, which stands for all. A
        // second row for it would push the count above the table's.
        game.RunCommand($"unlocktechtree {first}").RunCommand("unlocktechtree -1");

        var rows = DBManager.Instance.AllRecords<TechTreeModel>();
        Assert.Equal(all, rows.Count);
        // Only the tech unlocked by its own id is activated; those added by -1 are saved without
        // being active.
        Assert.Equal([first], rows.Where(row => row.activated).Select(row => row.Id));
        Assert.False(game.Host.HasLogged("A console command failed"));
    }

    [Fact]
    public void A_conversation_starts_once_the_console_has_closed()
    {
        var started = new List<(int, bool)>();
        // Notes whether the console is open at the moment the conversation starts, which a check
        // after the command could not tell.
        GameEvent.InvokeConversation = (id, _, _, _) => started.Add((id, IsOpen));

        // The panel is given once by name and once by number. The second line has no role
        // argument, so the role id set to 3 by the first remains.
        game.RunCommand("open Conversation 12 3").RunCommand("open 27 13");

        Assert.Equal([(12, false), (13, false)], started);
        Assert.Equal(3, GameValue.Instance.dialogue_replace_role_id);
    }

    [Fact]
    public void The_language_button_rewrites_the_captions_on_the_screen()
    {
        // The first tap on the language button gives the Chinese caption. The text ids button then
        // shows the bare id 20114, and the next language tap replaces that with the English word.
        game.OpenConsole().Tap("ButtonTests").Tap("ButtonLanguage");
        Assert.Equal("执行", game.TextOf("ButtonRun/Caption"));
        Assert.Equal("20114", game.Tap("ButtonTextIds").TextOf("ButtonRun/Caption"));
        Assert.Equal("Run", game.Tap("ButtonLanguage").TextOf("ButtonRun/Caption"));
    }

    [Fact]
    public void The_test_buttons_cope_with_tables_that_lack_their_rows()
    {
        // Leaves a single language, a single item and a villager with isOpen -1, so the buttons
        // find little to work with.
        TestTables.Use(
            new LocalizationTable { id = 2, language = "en" },
            new ItemTable { id = 101 },
            new VillagerTable { id = 1, isOpen = -1 }
        );
        game.Host.ExpectError("have no villager");
        var villagers = DBManager.Instance.AllRecords<VillagerModel>().Count;

        game.OpenConsole().Tap("ButtonTests").Tap("ButtonLanguage").Tap("ButtonVillager");
        game.OpenConsole().Tap("ButtonRewardBox").Wait(1);

        Assert.Equal(Enum_Language.English, GameParameters.language);
        Assert.Equal(villagers, DBManager.Instance.AllRecords<VillagerModel>().Count);
        // Item 101 is the only one in the table, so the reward box can show just one.
        Assert.Single(game.Find("Items").Children);
    }

    [Fact]
    public void A_server_command_is_called_sent_only_when_it_was()
    {
        var client = new Node("Client").AddComponent<ClientController>();
        // The client has no connection yet, so the "sent" toast must not appear.
        game.OpenConsole().Find<UI_GM>("ui_gm").ParseServerCmd("-add item 1001 5");
        Assert.False(game.Wait(0.5).Reads(Sent));

        using var server = new LoopbackServer();
        var connected = false;
        client.Connect(LoopbackServer.Host, server.Port, success => connected = success);
        // Frames are run while waiting so that the connect callback can arrive.
        LoopbackServer.Await(() => connected, () => game.Host.Frames());
        using var stream = server.Accept();
        var done = game.OpenConsole().Find<UI_GM>("ui_gm").addddItem(1001, 5);

        Assert.True(game.Wait(0.5).Reads(Sent));
        Assert.True(done.IsCompletedSuccessfully);
        // ReadExactly waits for all 24 bytes and throws if the stream ends sooner.
        var frame = new byte[24];
        stream.ReadExactly(frame);
        // After the first 6 bytes, 18 remain: a tag, length 3 and "add", then a tag, length 11
        // (\v) and "item@1001@5".
        Assert.Equal("\n\u0003add\u0012\vitem@1001@5", Encoding.ASCII.GetString(frame[6..]));
    }
}
