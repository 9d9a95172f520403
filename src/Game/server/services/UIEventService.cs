using static Tarnwik.Game.Core.Events.GameRequestEvent;

namespace Tarnwik.Game.Server.Services;

/// <summary>Routes each request of the client to the service that owns its rule.</summary>
public class UIEventService : SafeSingleton<UIEventService>
{
    public void OnGameInit() => route(Delegate.Combine);

    public void OnGameOver() => route(Delegate.Remove);

    /// <summary>The one list of requests and handlers, walked to subscribe and to unsubscribe.</summary>
    private void route(Func<Delegate?, Delegate?, Delegate?> change)
    {
        bind(ref Request_UnlockBuilding, BuildingService.Instance.startUnlockBuilding);
        bind(ref Request_UpgradeBuilding, onUpgradeBuilding);
        bind(ref Request_UpgradeBuildingGroupItem, onUpgradeBuildingGroupItem);
        bind(ref Request_DispathcerVillager, onDispathcerVillager);
        bind(ref Request_OpenSmallFire, BuildingService.Instance.openSmallFire);
        bind(ref Request_OpenBigFire, BuildingService.Instance.openBigFire);
        bind(ref Request_BuildingFinished, BuildingService.Instance.finishBuilding);

        bind(ref Request_VillagerExtraHours, VillagerService.Instance.extraHours);
        bind(ref Request_VillagerProduce, VillagerService.Instance.produce);
        bind(ref Request_VillagerEat, VillagerService.Instance.eat);
        bind(ref Request_VillagerSleepFinish, VillagerService.Instance.sleep);
        bind(ref Request_VillagerWash, VillagerService.Instance.wash);
        bind(ref Request_VillagerHeal, onVillagerHeal);
        bind(ref Request_VillagerTackFood, VillagerService.Instance.tackFood);
        bind(ref Request_VillagerGoToHospital, onVillagerGoToHospital);
        bind(ref Request_VillagerInHospital, onVillagerInHospital);
        bind(ref Request_HospitalHeroHeal, VillagerService.Instance.heroHealingVillager);
        bind(ref Request_AddVillagerPosIndex, SceneService.Instance.addVillagerPosIndex);
        bind(ref Request_RemoveVillagerPosIndex, SceneService.Instance.removeVillagerPosIndex);

        bind(ref Request_UpgradeHero, onUpgradeHero);
        bind(ref Request_StarUpHero, onStarUpHero);
        bind(ref Request_NormalDrawHero, onNormalDrawHero);
        bind(ref Request_SeniorDrawHero, onSeniorDrawHero);

        bind(ref Request_ChallengeFinish, StageService.Instance.challengeFinish);
        bind(ref Request_GainStageReward, StageService.Instance.gainStageReward);
        bind(ref Request_GainTaskReward, TaskService.Instance.gainTaskReward);
        bind(ref Request_TaskTriggle, TaskService.Instance.taskTriggle);
        bind(ref Request_ActivateTechTree, TechTreeService.Instance.activate);
        bind(ref Request_TutoriaProgress, TutoriaService.Instance.recordTutorialProgress);

        void bind<T>(ref T? request, T handler)
            where T : Delegate => request = (T?)change(request, handler);
    }

    private void onUpgradeBuilding(int buildingId, int unused) =>
        BuildingService.Instance.startUpgradeBuildings(buildingId);

    /// <summary>The panel refreshes after a refusal too.</summary>
    private void onUpgradeBuildingGroupItem(int buildingId, int groupItemId)
    {
        GroupItemService.Instance.upgradeBuildingGroupItem(buildingId, groupItemId);
        GameDataEvent.UpgradeBuildingGroupItem?.Invoke(buildingId, groupItemId);
    }

    private void onDispathcerVillager(int buildingId, bool isDispathcer)
    {
        if (Current.Scene.getBuilding(buildingId) is not null)
        {
            BuildingService.Instance.dispathcerVillager(buildingId, isDispathcer);
        }
    }

    /// <summary>Nothing to do: the world second heals whoever lies in the hospital.</summary>
    private void onVillagerHeal(int villagerId) { }

    private void onVillagerGoToHospital(int villagerId)
    {
        TipUtils.logError($"村民{villagerId}正去往医院");
        VillagerService.Instance.goToHospital(villagerId);
    }

    private void onVillagerInHospital(int villagerId)
    {
        TipUtils.logError($"村民{villagerId}躺到病床上");
        VillagerService.Instance.inHospital(villagerId);
    }

    private void onUpgradeHero(int heroId)
    {
        TipUtils.logError($"英雄{heroId}升级请求");
        HeroService.Instance.upgrade(heroId);
    }

    private void onStarUpHero(int heroId)
    {
        TipUtils.logError($"英雄{heroId}升星请求");
        HeroService.Instance.starUp(heroId);
    }

    private void onNormalDrawHero(int unused)
    {
        TipUtils.logError("普通抽卡请求");
        HeroService.Instance.nomalDrawCard();
    }

    private void onSeniorDrawHero(int unused)
    {
        TipUtils.logError("高级抽卡请求");
        HeroService.Instance.seniorDrawCard();
    }
}
