namespace Tarnwik.Game.Views.Tech;

/// <summary>A line of the tech overview: the summed effect of one group of techs.</summary>
public class UITechOverviewPanelItem : UIBaseItem
{
    public Image? ImageIcon;
    public Label TextDescription = null!;

    public void InitView(TechEffectVO effect)
    {
        var data = DataManager.instance;
        if (data.GetFirstData<TechTreeTable>(nameof(TechTreeTable.sunType), effect.Id) is { } tech)
        {
            UICommon.SetSprite(ImageIcon, UIConst.Atlas_Tech, data.GetIcon(tech.icon));
            UITechData.instance.SetTextValueByEfectVOFormt(TextDescription, tech.techDes, effect);
        }
    }
}
