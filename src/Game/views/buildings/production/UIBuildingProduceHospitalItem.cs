/*
 * Shows one patient's card and derives its countdown from the recovery points still missing. Init
 * fixes the villager and building, reads the treatment figures and draws the lasting parts; after
 * that OnUpdate renews only the time, bar and points when the ticker fires. Nothing stores the
 * time left, since updateLeftTime works it out anew from the points gathered so far. At zero it
 * hands over to OnUpgradeFinished, which rereads the figures and then tells the listener.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>One patient: the illness, and how long it is until the next try at a cure.</summary>
public class UIBuildingProduceHospitalItem : Component
{
    public Image? ImageVillager;
    public Image? ImageProgress;
    public Label? TextJob;
    public Label? TextIllness;
    public Label? TextRecoverSpeed;
    public Label? TextLeftTime;
    public Label? TextValue;
    public List<UIBuildingDesItem> uIProduceDesItems = [];

    private readonly SecondTicker ticker = new();
    private bool isNeedUpdateTime;
    private int iVillagerId;
    private int buildingId;

    /// <summary>The recovery points needed, and those gained in a second.</summary>
    private int totalValue;
    private int speedRecovery;

    public int VillagerId => iVillagerId;

    /// <summary>Raised with the villager's id when the countdown reaches zero.</summary>
    public Action<int>? onUpdateFinished { get; set; }

    private static GameUIInterface Server => GameUIInterface.Instance;
    private static DataManager Data => DataManager.instance;

    public void Init(int villagerId, int building)
    {
        // Both ids must be set before the calls below: ReadTreatment asks for VillagerId, and
        // SetDesItems passes the buildingId field on.
        iVillagerId = villagerId;
        buildingId = building;
        isNeedUpdateTime = true;
        ReadTreatment();
        if (Current.Scene.findVillager(villagerId) is not { } villager || BuildingRows.TypeOf(building) is not { } type)
        {
            return;
        }

        UICommon.SetCommonIcon(ImageVillager, UIConst.Atlas_Villager, villager.Villager.icon);
        TextJob?.Text = Data.GetString(type.workerName);
        TextRecoverSpeed?.Text = TimeUtil.FormatSpeed(speedRecovery);
        if (Data.GetDataById<SicknessTable>(Server.GetSickLevel(villagerId)) is { } sickness)
        {
            TextIllness?.Text = Data.GetString(sickness.name);
        }

        SetDesItems(uIProduceDesItems, Server.GetBuildProduceResource(building), isPercent: true);
        updateLeftTime();
    }

    public virtual void SetDesItems(
        List<UIBuildingDesItem> items,
        List<(int itemId, double amount)>? pairs,
        bool isPercent
    ) => UIBuildingDesItem.ShowAll(items, pairs, buildingId, isPercent, useSign: true);

    /// <summary>The cure may fail, so the card stays until the server tells of a recovery.</summary>
    public void OnUpgradeFinished()
    {
        // The figures are read again before the listener runs, so a further try counts against
        // what the server holds now.
        ReadTreatment();
        onUpdateFinished?.Invoke(VillagerId);
    }

    protected override void OnUpdate()
    {
        if (isNeedUpdateTime && ticker.Tick())
        {
            updateLeftTime();
        }
    }

    private void ReadTreatment()
    {
        totalValue = Server.GetSickRecoveryTotalValue(VillagerId);
        speedRecovery = Server.GetRecoveryValuePerSecond();
    }

    private void updateLeftTime()
    {
        int gathered = Server.GetSickRecoveryCurValue(VillagerId);
        // The cast comes before the division, so part seconds survive: 600 needed, 450 gathered
        // and 5 a second leave 30 seconds, with the bar at 0.75.
        float waitDuration = (float)(totalValue - gathered) / speedRecovery;
        // The return leaves label and bar as last drawn. While no points are missing, each later
        // tick comes here again and raises the callback once more.
        if (waitDuration <= 0)
        {
            OnUpgradeFinished();
            return;
        }

        TextLeftTime?.Text = TimeUtil.FormatTime(waitDuration);
        ImageProgress?.FillAmount = (float)gathered / totalValue;
        TextValue?.Text = $"{gathered}/{totalValue}";
    }
}
