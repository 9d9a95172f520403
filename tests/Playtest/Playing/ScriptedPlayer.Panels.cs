using Tarnwik.Game;
using Tarnwik.Game.Core.Commands;
using Tarnwik.Game.Core.Modules;
using Tarnwik.Game.Core.Settings;
using Tarnwik.Game.UI.Panels;

namespace Tarnwik.Playtest.Playing;

// The panel framework and the console.
public sealed partial class ScriptedPlayer
{
    /// <summary>The layer canvases, the tips and a new game on the server, with no village behind them.</summary>
    /// <param name="content">Further files, such as the templates of made-up panels.</param>
    public static ScriptedPlayer OnBareInterface(params (string Path, string Text)[] content) =>
        new ScriptedPlayer(new TestWorld(content: content), StartBareInterface).Boot();

    public static Node ShowOnMainCanvas(string markup)
    {
        var node = Template.FromText(markup).Instantiate();
        UICommon.PlaceOn(UICommon.FindCanvas(UIConst.canvas_main)!.Node, node);
        return node;
    }

    /// <summary>Opens the console without the shake, which needs the village.</summary>
    public ScriptedPlayer OpenConsole()
    {
        UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.GM);
        return WaitFor("ui_gm/ButtonRun");
    }

    public ScriptedPlayer RunCommand(string line) =>
        OpenConsole().Tap("ButtonClear").Type("Command", line).Tap("ButtonRun");

    private static void StartBareInterface()
    {
        TarnwikGame.FixCulture();
        GameParameters.instance.InitGameSetting();
        TestTables.UseShipped();
        GameParameters.UpdateLanguage();
        ServerController.instance.ServerInitialized();
        GameModaManager.Instance.Initialized();
        XScenceEvent.OnPlayerInfo?.Invoke(Current.Player);
        _ = GameCommandMgr.instance;
        Template.FromText("""<Node name="Sea" tag="MainCamera"><Camera background="sea" /></Node>""").Instantiate();
        Content.Require<Template>("interface_root").Instantiate();
        UICommon.InitUI();
    }
}
