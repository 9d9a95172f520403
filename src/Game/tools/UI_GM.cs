/*
 * Runs the developer console. A submitted line goes to ParseClientCmd, while the other buttons act
 * directly on the panel, the game's settings, its services and its events; the test actions also
 * close the console. Apart from the buttons, the frame update keeps a smoothed frame time in two
 * fields and writes it out at intervals. Short replies to the user go through Toast, which the
 * server commands share.
 */
namespace Tarnwik.Game.Tools;

/// <summary>The developer console: a command line, a frame-rate readout and buttons that try things out.</summary>
public partial class UI_GM : UIBase
{
    private const float FpsSmoothing = 0.1f;
    private const float FpsRefreshSeconds = 0.2f;
    private const int FewestTestItems = 2;
    private const int MostTestItems = 49;
    private const int LargestTestAmount = 21;

    public InputField GMInputField = null!;
    public Node PanelDetail = null!;
    public Label TextFPS = null!;

    /// <summary>The smoothed frame time.</summary>
    private float deltaTime;

    /// <summary>Seconds since the readout was written.</summary>
    private float cur_time;

    public override void OnAfterPopub()
    {
        base.OnAfterPopub();
        GMInputField.Focus();
    }

    public void OnBtnSubmit()
    {
        if (string.IsNullOrEmpty(GMInputField.Text))
        {
            Toast("输入指令是空的");
        }
        else
        {
            ParseClientCmd(GMInputField.Text);
        }
    }

    public void OnBtnDetail() => PanelDetail.SetActive(true);

    public void OnBtnCloseDetail() => PanelDetail.SetActive(false);

    public void OnBtnClearInput() => GMInputField.Text = "";

    /// <summary>
    /// Flips only the shared flag; OnUpdate goes on writing TextFPS whichever way it stands.
    /// </summary>
    public void OnBtnShowFps() => GameValue.Instance.SHOW_FPS = !GameValue.Instance.SHOW_FPS;

    public void OnBtnSwitchLanguage(Label text_button)
    {
        var language = GameParameters.language == Enum_Language.English ? Enum_Language.zh_Hans : Enum_Language.English;
        // The row is looked up before anything changes, so a language without one leaves the
        // settings and the caption as they were.
        if (DataManager.instance.GetDataById<LocalizationTable>((int)language) is not { } row)
        {
            return;
        }

        // Stored before the events are raised, so that a listener reading GameParameters.language
        // gets the new value.
        GameParameters.language = language;
        GameParameters.UpdateLanguage();
        text_button.Text = $"当前语言:{row.name}";
        GameEvent.OnTipString?.Invoke($"已经切换到:{row.name}");
        GameEvent.OnChangeLanguage?.Invoke(row.id);
    }

    public void OnBtnSwitchLanguageToID() => GameEvent.ChangeLanguageToID?.Invoke();

    public void OnButtonTestMessageBox()
    {
        CloseUI();
        UICommon.Instance.OpenMessageBoxUI("message", null, null);
    }

    public void OnBtnOpenItemDropMsgBox()
    {
        // Takes rows from the front of the table, and simply all of them when it holds fewer than
        // the number drawn.
        var items = DataManager
            .instance.GetAllDatas<ItemTable>()
            .Take(Chance.Range(FewestTestItems, MostTestItems + 1));
        UIMessageBoxItemDroping.Open([
            .. items.Select(item => (item.id, (double)Chance.Range(1, LargestTestAmount + 1))),
        ]);
        CloseUI();
    }

    public void OnButtonTestTip()
    {
        CloseUI();
        GameEvent.OnTipString?.Invoke("test tip");
    }

    public void OnButtonFlutterTip()
    {
        // Floating tips are placed through the scene's camera, which does not look where the interface lies.
        var onScreen = CanvasSpace.ScreenRect(Node).Center;
        // Read before CloseUI, while the panel is still open; without a main camera the node's own
        // position serves.
        var position = Camera.Main?.ScreenToWorld(onScreen.WithZ(0)) ?? Node.Position;
        CloseUI();
        GameEvent.OnFlutterTip?.Invoke(position, "test flutter tip", false, "", "");
    }

    public void TestAtivateOneBuilding()
    {
        CloseUI();
        BuildingService.Instance.activateOneBuilding();
    }

    public void TestAddVaillger()
    {
        CloseUI();
        var scene = Current.Scene;
        if (VillagerService.Instance.create(scene.getRandomVillagerId()) is not { } villager)
        {
            return;
        }

        // The villager joins the scene even when no hotel is idle, but GenerateOneVillager is
        // raised only after one has been entered.
        scene.addVillager(villager);
        if (scene.getIdleHotel() is { } hotel)
        {
            hotel.enterHotel(villager);
            GameDataEvent.GenerateOneVillager?.Invoke(villager.Id);
        }
    }

    protected override void OnUpdate()
    {
        // Moves a tenth of the way to the newest frame time: from 0.020 s, a frame of 0.030 s
        // gives 0.021 s, shown as 47.
        deltaTime += (Clock.RealDeltaTime - deltaTime) * FpsSmoothing;
        cur_time += Clock.RealDeltaTime;
        if (cur_time > FpsRefreshSeconds)
        {
            cur_time = 0;
            TextFPS.Text = $"FPS: {(int)(1 / deltaTime)}";
        }
    }

    private static void Toast(string text) => UITipController.instance.AddTip(text);
}
