/*
 * Connects the client's request events to the services while a game runs. OnGameInit and
 * OnGameOver both walk the list in route, once to add the handlers and once to remove them, so a
 * request listed there is covered by both. A service method whose parameters fit the event is
 * attached directly; the private handlers drop an unused argument, check the building, write a
 * trace or raise an event around the service call.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;

namespace Tarnwik.Game.Server.Services;

/// <summary>Routes each request of the client to the service that owns its rule.</summary>
public class UIEventService : SafeSingleton<UIEventService>
{
    public void OnGameInit() => route(Subscription.Add);

    public void OnGameOver() => route(Subscription.Remove);

    /// <summary>The one list of requests and handlers, walked to subscribe and to unsubscribe.</summary>
    private void route(Subscription on)
    {
        // Each event field goes in by ref because delegates are immutable: adding or removing a
        // handler yields a new delegate that must be stored back. Removal matches target and
        // method, so Instance must return the same object in both passes. A lambda in this list
        // would not be guaranteed to match.
        on.To(ref Request_UnlockBuilding, BuildingService.Instance.startUnlockBuilding);
        on.To(ref Request_UpgradeBuilding, onUpgradeBuilding);
        on.To(ref Request_UpgradeBuildingGroupItem, onUpgradeBuildingGroupItem);
        on.To(ref Request_DispathcerVillager, onDispathcerVillager);
        on.To(ref Request_OpenSmallFire, BuildingService.Instance.openSmallFire);
        on.To(ref Request_OpenBigFire, BuildingService.Instance.openBigFire);
        on.To(ref Request_BuildingFinished, BuildingService.Instance.finishBuilding);

        // The villager methods attached directly here take an id and do the lookup themselves, so
        // a request for a villager who has left needs no check in this class.
        on.To(ref Request_VillagerExtraHours, VillagerService.Instance.extraHours);
        on.To(ref Request_VillagerProduce, VillagerService.Instance.produce);
        on.To(ref Request_VillagerEat, VillagerService.Instance.eat);
        on.To(ref Request_VillagerSleepFinish, VillagerService.Instance.sleep);
        on.To(ref Request_VillagerWash, VillagerService.Instance.wash);
        on.To(ref Request_VillagerHeal, onVillagerHeal);
        on.To(ref Request_VillagerTackFood, VillagerService.Instance.tackFood);
        on.To(ref Request_VillagerGoToHospital, onVillagerGoToHospital);
        on.To(ref Request_VillagerInHospital, onVillagerInHospital);
        on.To(ref Request_HospitalHeroHeal, VillagerService.Instance.heroHealingVillager);
        on.To(ref Request_AddVillagerPosIndex, SceneService.Instance.addVillagerPosIndex);
        on.To(ref Request_RemoveVillagerPosIndex, SceneService.Instance.removeVillagerPosIndex);

        on.To(ref Request_UpgradeHero, onUpgradeHero);
        on.To(ref Request_StarUpHero, onStarUpHero);
        on.To(ref Request_NormalDrawHero, onNormalDrawHero);
        on.To(ref Request_SeniorDrawHero, onSeniorDrawHero);

        on.To(ref Request_ChallengeFinish, StageService.Instance.challengeFinish);
        on.To(ref Request_GainStageReward, StageService.Instance.gainStageReward);
        on.To(ref Request_GainTaskReward, TaskService.Instance.gainTaskReward);
        on.To(ref Request_TaskTriggle, TaskService.Instance.taskTriggle);
        // Attached without a check because activate asks canActivate itself before it takes the
        // cost.
        on.To(ref Request_ActivateTechTree, TechTreeService.Instance.activate);
        on.To(ref Request_TutoriaProgress, TutoriaService.Instance.recordTutorialProgress);
    }

    /// <summary>
    /// The event carries a second number that the upgrade does not need; this handler only makes
    /// the signatures fit.
    /// </summary>
    private void onUpgradeBuilding(int buildingId, int unused) =>
        BuildingService.Instance.startUpgradeBuildings(buildingId);

    /// <summary>The panel refreshes after a refusal too.</summary>
    private void onUpgradeBuildingGroupItem(int buildingId, int groupItemId)
    {
        // The upgrade comes first so that listeners of the event read its result.
        GroupItemService.Instance.upgradeBuildingGroupItem(buildingId, groupItemId);
        GameDataEvent.UpgradeBuildingGroupItem?.Invoke(buildingId, groupItemId);
    }

    private void onDispathcerVillager(int buildingId, bool isDispathcer)
    {
        // A request for a building that the scene does not have is dropped without a log.
        if (Current.Scene.getBuilding(buildingId) is not null)
        {
            BuildingService.Instance.dispathcerVillager(buildingId, isDispathcer);
        }
    }

    /// <summary>Nothing to do: the world second heals whoever lies in the hospital.</summary>
    private void onVillagerHeal(int villagerId) { }

    /// <summary>
    /// First of two steps: this one marks the villager as on the way, and onVillagerInHospital
    /// later replaces that mark. The logError calls in these handlers trace the request and do not
    /// report a failure.
    /// </summary>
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

    /// <summary>
    /// The trace is written before the service decides, so it shows that the request arrived, not
    /// that the hero was upgraded.
    /// </summary>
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

    /// <summary>
    /// The event passes a number, which a draw has no use for.
    /// </summary>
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
