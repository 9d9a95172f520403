/*
 * Builds the player's scene at login and registers it in Current.Game. A saved SceneModel comes
 * first, then the scene table; both ways go through create, which needs a table row. The villager
 * positions live in a dictionary in memory only.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>Loads the player's scene and remembers which work position each villager stands at.</summary>
public partial class SceneService : SafeSingleton<SceneService>
{
    public const int NoPosIndex = -1;

    private readonly Dictionary<int, int> mapVillagerPosIndex = [];

    /// <exception cref="LoginFailedException">The tables lack the player's scene.</exception>
    public void loginInit(PlayerModel player)
    {
        // If the table lacks the id, a saved scene fails too: createSceneFromDB gives null, the
        // table is tried next, and only then does the login fail.
        var scene = loadSceneObj(player)
            ?? createSceneFromXml(player.sceneId)
            ?? throw new LoginFailedException(
                $"create sceneObj failed , please check !:{player.sceneId} in ScenesTableXml"
            );
        // Registered last, so that a scene whose LoginInit throws is not left in Current.Game.
        scene.LoginInit();
        Current.Game.addScene(scene);
    }

    public SceneObj? loadSceneObj(PlayerModel player) =>
        DBManager.Instance.QueryFirstRecord<SceneModel>(nameof(SceneModel.SceneId), player.sceneId) is { } saved
            ? createSceneFromDB(saved)
            : null;

    public SceneObj? createSceneFromXml(int sceneId)
    {
        var scene = create(sceneId);
        scene?.createByXML();
        return scene;
    }

    public SceneObj? createSceneFromDB(SceneModel sm)
    {
        var scene = create(sm.SceneId);
        scene?.createFromDB(sm);
        return scene;
    }

    public void addVillagerPosIndex(int villagerId, int posIndex) => mapVillagerPosIndex[villagerId] = posIndex;

    /// <summary>
    /// Without the explicit default, an unknown villager would read as position 0.
    /// </summary>
    public int getVillagerPosIndex(int villagerId) => mapVillagerPosIndex.GetValueOrDefault(villagerId, NoPosIndex);

    public void removeVillagerPosIndex(int villagerId) => mapVillagerPosIndex.Remove(villagerId);

    private static SceneObj? create(int sceneId)
    {
        if (DataManager.instance.GetDataById<ScenesTable>(sceneId) is { } row)
        {
            return new SceneObj(row);
        }

        Log.Error($"ScenesTable>have no scene:{sceneId} in ScenesTableXml");
        return null;
    }
}
