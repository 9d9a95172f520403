namespace Tarnwik.Game.Villagers.Points;

public partial class VillagerInteactionPoint
{
    /// <summary>Counts the stay down while the point is held, in place of showing the work's progress.</summary>
    public bool useInteactionBar;

    /// <summary>The bar's working view is hidden while nobody is there.</summary>
    public bool useInteactionHide;

    private VillagerInteactionBar? villagerInteactionBar;

    /// <summary>Written by the equipment that the point belongs to.</summary>
    public XBuildingEuipment? XBuildingEuipment { get; set; }

    private VillagerInteactionBar? Bar => villagerInteactionBar.IfExists();

    public void PlayInteActionEuipment(bool isIdle)
    {
        if (isIdle)
        {
            XBuildingEuipment.IfExists()?.PlayIdleAni();
        }
        else
        {
            XBuildingEuipment.IfExists()?.PlayInteactionAni(AnimationName);
        }
    }

    /// <summary>Hangs the bar of a work position over the point.</summary>
    public void FindX(int scenceId, int buildingsId, int groupItemId, int equipId, int index)
    {
        if (showBar() is not { } bar)
        {
            return;
        }

        bar.InitStatic(Node, -1);
        bar.SetEquipeIcon(buildingsId);
        bar.FindX(scenceId, buildingsId, groupItemId, equipId, index);
    }

    public void InitX()
    {
        Bar?.InitX();
        Bar?.SetWorkingViewVisible(!useInteactionHide);
    }

    /// <summary>Runs the bar for one round of work, or stops it.</summary>
    public void InitStatusBar(Villager villager, bool isEnter)
    {
        if (useInteactionBar || Bar is not { } bar)
        {
            return;
        }

        if (!isEnter)
        {
            bar.PauseStatic();
            bar.SetWorkingViewVisible(!useInteactionHide);
        }
        else if (VillagerData.instance.GetInteactionTime(BuildingId) is > 0 and var seconds)
        {
            bar.InitStatic(Node, seconds);
            bar.Node.SetActive(true);
            bar.SetEquipIconVisible(true);
            bar.SetEquipeIcon(villager.Id, BuildingId);
            bar.StartStatic(VillagerData.instance.IsCanProduce(BuildingId));
            bar.SetWorkingViewVisible(true);
        }
    }

    public void FlutterBarTip(Villager? villager)
    {
        if (!villager.Exists() || !IsEuipmentInteaction || !GameUIInterface.Instance.IsVillagerExisted(villager.Id))
        {
            return;
        }

        GainTips.Play(this, VillagerData.instance.ParseInteactionData(villager.Id, this), (_, text, icon) =>
            Bar?.PlayFlutter(text, true, UIConst.Atlas_Item, icon)
        );
    }

    private VillagerInteactionBar? showBar()
    {
        villagerInteactionBar = Bar ?? VillagerManager.instance.GenerateInteactionBar();
        Bar?.Node.SetActive(true);
        return Bar;
    }

    private void startCountdown()
    {
        if (!useInteactionBar || Wait_inteaction_time <= 0 || showBar() is not { } bar)
        {
            return;
        }

        bar.InitDanamic();
        bar.Init(Node, Wait_inteaction_time);
    }

    private void cancelCountdown()
    {
        if (!useInteactionBar)
        {
            return;
        }

        // Forgotten, because it is only destroyed at the end of the frame and the next villager may come before that.
        Bar?.Cancle();
        villagerInteactionBar = null;
    }
}
