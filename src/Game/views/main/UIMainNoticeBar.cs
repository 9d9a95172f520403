namespace Tarnwik.Game.Views.Main;

/// <summary>One notice: a short one stays a few seconds, a timed one until its blizzard or strike is over.</summary>
public class UIMainNoticeBar : UIBaseTimeBar
{
    /// <summary>The game text for a villager who works nowhere.</summary>
    private const int PlainVillagerTitle = 3101;

    public Label? TextLeftTime;
    public Label? TextDes;
    public Image? ImageIcon;
    public bool UseExpireTime;

    /// <summary>The seconds that a short notice stays.</summary>
    public float expireTime = 2;

    private readonly Countdown countdown = new();

    /// <summary>A higher one stands higher in the column.</summary>
    public int Priority { get; set; }

    public Action<UIMainNoticeBar>? OnShowEndAcion { get; set; }

    public bool IsCountingDown => countdown.isNeedUpdateTime;

    private static DataManager Data => DataManager.instance;

    public void InitNotice(BusinessMessage message)
    {
        isNeedUpdatePos = false;
        if (Data.GetDataById<NoticeTable>(message.messageNo) is not { } row)
        {
            return;
        }

        UICommon.SetCommonIcon(ImageIcon, row.icon);
        string text = Data.GetUIString(row.text);
        if (row.type == BusinessMessage.Timed)
        {
            countdown.Start(message.expireTime);
            TextDes?.Text = text;
        }
        else
        {
            countdown.Start(TimeUtil.GetCurrSystemTime() + TimeSpan.FromSeconds(expireTime).Ticks);
            TextDes?.Text = string.Format(text, WorkerTitle(message.param));
        }

        updateLeftTime();
    }

    public void OnUpgradeFinished()
    {
        countdown.Stop();
        OnShowEndAcion?.Invoke(this);
    }

    public void SetVisible(bool value) => Node.SetActive(value);

    protected override void OnUpdate()
    {
        if (countdown.Tick())
        {
            updateLeftTime();
        }
    }

    private static string WorkerTitle(string param)
    {
        var type = int.TryParse(param, out int buildingId) ? BuildingRows.TypeOf(buildingId) : null;
        return Data.GetString(type?.workerName ?? PlainVillagerTitle);
    }

    private void updateLeftTime()
    {
        if (countdown.IsOver)
        {
            OnUpgradeFinished();
        }
        else
        {
            TextLeftTime?.Text = countdown.LeftText;
        }
    }
}
