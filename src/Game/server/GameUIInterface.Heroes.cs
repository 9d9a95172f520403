/*
 * Answers questions about heroes by asking the game object, the hero service and the data tables,
 * and keeps no state for it. Buildings and heroes are joined through
 * StaticUtils.getHeroIdFromBuilding, and an id of 0 means that there is no match.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    public List<HeroObj> GetAllHero() => Current.Game.getAllHero();

    public HeroObj? GetHero(int heroId) => Current.Game.getHero(heroId);

    /// <summary>The building's hero, if it is owned.</summary>
    public HeroObj? GetHeroFromBuildingId(int buildingId) => GetHero(getHeroIdFromBuilding(buildingId));

    /// <summary>The building's hero, owned or not; 0 when it has none.</summary>
    public int getHeroIdFromBuilding(int buildingId)
    {
        if (DataManager.instance.GetDataById<BuildingsTable>(buildingId) is { } row)
        {
            return StaticUtils.getHeroIdFromBuilding(row.buildingsId);
        }

        Log.Error($"BuildingsTable>have no buildingXml:{buildingId} in BuildingsTableXml，please check!");
        return 0;
    }

    /// <summary>
    /// Searches the buildings of the scene, so a hero whose building is not among them gives 0.
    /// Pass a real hero id, since 0 equals the answer for a building without a hero.
    /// </summary>
    public int getBuildingIdFromHeroId(int heroId) =>
        Current.Scene.getAllBuildings().Find(building => getHeroIdFromBuilding(building.Id()) == heroId)?.Id() ?? 0;

    /// <summary>
    /// A hero that is not owned gives (0, 0).
    /// </summary>
    public (int type, double value) GetHeroAdd(int heroId) => GetHero(heroId)?.getHeroAdd() ?? default;

    /// <summary>The bonus that a hero would give at level 1.</summary>
    public (int type, double value) GetHeroAddEx(int heroId) =>
        DataManager.instance.GetDataById<heroTable>(heroId) is { } row ? new HeroObj(row).getHeroAdd() : default;

    public int getHeroUpgradeItem() => MathUtils.HeroUpgradeCostItem;

    public bool canDrawCard() => HeroService.Instance.canDrawCard();

    /// <summary>
    /// Ownership is checked first, so the service is asked only about owned heroes.
    /// </summary>
    public bool HeroCanUpgradeOrStarUp(int heroId) =>
        GetHero(heroId) is not null
        && (
            HeroService.Instance.canUpgrade(heroId, showTips: false)
            || HeroService.Instance.canStarUp(heroId, showTips: false)
        );

    /// <summary>
    /// Stops at the first hero that passes; an empty map gives false.
    /// </summary>
    public bool HasOneHeroCanUpgradeOrStarUp() => Current.Game.mapHero.Keys.Any(HeroCanUpgradeOrStarUp);
}
