/*
 * Fills three static dictionaries through loadXml, which the getters then read. Before that call,
 * or for an unknown id, a getter answers 0 instead of throwing. Loading again overwrites entries
 * by key but removes none. The reward and node helpers use none of this state.
 */
namespace Tarnwik.Game.Server;

/// <summary>Lookups built from the tables at login, and two small helpers.</summary>
public static class StaticUtils
{
    private const string RedPointName = "RedPoint";

    /// <summary>Building key to the stage whose win it needs.</summary>
    public static Dictionary<string, int> mapBuildingToStage = [];
    /// <summary>
    /// Hero id to the first two entries of the hero's pieceId cell.
    /// </summary>
    public static Dictionary<int, (int itemId, int count)> mapHeroToPiece = [];

    /// <summary>Building key to the hero who works there.</summary>
    public static Dictionary<string, int> mapHeroToBuilding = [];

    public static void loadXml()
    {
        loadHeroes();
        // When several rows name the same building, the last one's levelCondition stays.
        foreach (var row in DataManager.instance.GetAllDatas<ScenesTable>())
        {
            mapBuildingToStage[row.buildingsId] = row.levelCondition;
        }
    }

    public static int getStageIdFromBuildingId(string buildingId) => mapBuildingToStage.GetValueOrDefault(buildingId);

    public static int getHeroPieceId(int heroId) => mapHeroToPiece.GetValueOrDefault(heroId).itemId;

    public static int getHeroPieceNum(int heroId) => mapHeroToPiece.GetValueOrDefault(heroId).count;

    public static int getHeroIdFromBuilding(string buildingId) => mapHeroToBuilding.GetValueOrDefault(buildingId);

    /// <summary>One pair per item, in the order of first occurrence.</summary>
    public static List<(int itemId, double amount)> mergeReward(IEnumerable<(int itemId, double amount)> rewards) =>
        [.. rewards.GroupBy(reward => reward.itemId, reward => reward.amount).Select(item => (item.Key, item.Sum()))];

    public static Node? findRedPointObject(Node obj) => TransformUtil.Find(RedPointName, obj, equal: true);

    private static void loadHeroes()
    {
        foreach (var hero in DataManager.instance.GetAllDatas<heroTable>())
        {
            try
            {
                loadHero(hero);
            }
            catch (Exception failure) when (failure is FormatException or System.Text.Json.JsonException)
            {
                Log.Error($"===pieceId or buildingsId  data invaild,please check,heroId={hero.id}");
                // Ends the whole hero loop, unlike the return in loadHero: heroes already read
                // stay, later ones are not read, and loadXml goes on to the scenes.
                return;
            }
        }
    }

    private static void loadHero(heroTable hero)
    {
        // Both entries are read below, so a shorter cell skips this hero, buildings included, and
        // the loop continues with the next.
        if (hero.pieceId.Count < 2)
        {
            Log.Error($"pieceId data invaild,please check,heroId={hero.id}");
            return;
        }

        mapHeroToPiece[hero.id] = (hero.pieceId[0].Int, hero.pieceId[1].Int);
        foreach (var building in hero.buildingsId)
        {
            // A building listed by two heroes keeps the one read later.
            mapHeroToBuilding[building.Text] = hero.id;
        }
    }
}
