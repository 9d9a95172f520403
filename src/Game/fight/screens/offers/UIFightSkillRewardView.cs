/*
 * Presents a shut chest, deals its skills when the box is clicked, and grants them on
 * confirmation. The ids wait in Skills from Init until OnButtonConfirm passes the whole array on.
 */
namespace Tarnwik.Game.Fight.Screens.Offers;

/// <summary>A boss's chest. Every skill in it is granted.</summary>
public class UIFightSkillRewardView : SkillOfferView
{
    public List<UIFightSkillRewardItem> Items = [];
    public Button? ButtonBox;
    public Button? ButtonConfirm;

    /// <summary>Shown once the chest is open.</summary>
    public Node?[] RewardsObj = [];

    /// <summary>Shown while it is shut.</summary>
    public Node?[] BoxObject = [];

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        // Puts a reused panel back to shut. Nothing is dealt yet, so the sound of the deal waits
        // for the click on the box.
        FightWidgets.ShowEither(false, RewardsObj, BoxObject);
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonBox, OnButtonBox);
        UICommon.Bind(ButtonConfirm, OnButtonConfirm);
        base.OnCreate();
    }

    private void OnButtonBox()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        Deal(Items);
        FightWidgets.ShowEither(true, RewardsObj, BoxObject);
    }

    private void OnButtonConfirm()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        CloseAndGrant(Skills);
    }
}
