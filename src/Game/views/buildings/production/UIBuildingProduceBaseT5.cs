namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>The infirmary's chance of a cure and its patients, with the way to their list.</summary>
public class UIBuildingProduceBaseT5 : UIBuildingProduceBaseTView
{
    public List<UIBuildingDesItem> uIProduceDesItems = [];
    public Button? ButtonDetail;
    public UIBuildingProduceHospitalDetail? DetailPanel;
    public Label? TextHosptalNumber;

    /// <summary>The sick who have no bed yet.</summary>
    public Label? TextHosptalLeftNumber;

    public override void InitView()
    {
        SetDesItems(uIProduceDesItems, Server.GetBuildProduceResource(buildingId), isPercent: true, useSign: true);
        int patients = VillagerData.instance.GetAllHosptalVillagers().Count;
        int sick = VillagerData.instance.GetAllSickVillagers().Count;
        TextHosptalNumber?.Text = patients.ToString();
        TextHosptalLeftNumber?.Text = Math.Max(0, sick - patients).ToString();
        CloseDetail();
    }

    /// <summary>Closes rather than hides, so that the list gives up its subscriptions and the focus.</summary>
    public override void CloseDetail()
    {
        if (DetailPanel is { Node.ActiveSelf: true })
        {
            DetailPanel.CloseUI();
        }
    }

    protected override void OnCreate() => UICommon.Bind(ButtonDetail, onButtonDetail);

    private void onButtonDetail()
    {
        DetailPanel?.OpenUI(null);
        DetailPanel?.InitView(buildingId);
        GameEvent.PlayClickButtonSound?.Invoke();
    }
}
