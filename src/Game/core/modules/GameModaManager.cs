/*
 * Collects the modules' shared instances while the manager is constructed, which creates those
 * that do not exist yet, then starts and ends them in list order.
 */
namespace Tarnwik.Game.Core.Modules;

/// <summary>Starts and ends the client's module data, in a fixed order.</summary>
public class GameModaManager : SafeSingleton<GameModaManager>
{
    private readonly List<IModuleData> moduleDatas =
    [
        VillagerData.instance,
        XScenceData.instance,
        XBuildingData.instance,
        UIHeroData.instance,
        XFightData.instance,
        UITaskData.instance,
        UITechData.instance,
        TutorialData.instance,
    ];

    public void Initialized() => moduleDatas.ForEach(module => module.OnGameInit());

    public void UnRegisterModules()
    {
        // Modules end before the list is cleared; afterwards Initialized has none to reach.
        moduleDatas.ForEach(module => module.OnGameOver());
        moduleDatas.Clear();
    }
}
