/*
 * Holds the packed tables as rows and reads them from one JSON file. Read deserializes the bytes
 * through GameDataJson, then has PackedTablesFault check the cells that hold JSON themselves; a
 * failure of either step becomes a ContentException naming the file. TableManager and
 * PackedTablesFault walk the public fields by reflection, taking each as a table and its element
 * type as the row class. A public field added here must therefore be an array of a Table class
 * with a parameterless constructor.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnwik.Game.Tables;

/// <summary>The packed tables: one array of rows per table, in the order of registration.</summary>
public sealed class GameData : IAsset<GameData>, IReadAnywhere
{
    /// <summary>
    /// The attribute gives the key in the file, which may differ from the field's name; fault
    /// messages use the key. A table absent from the file stays null, and TableManager then
    /// registers nothing for it.
    /// </summary>
    [JsonPropertyName("Localization")]
    public LocalizationTable[]? LocalizationTables;

    [JsonPropertyName("Strings")]
    public StringsTable[]? StringsTables;

    [JsonPropertyName("UiStrings")]
    public UIStringsTable[]? UIStringsTables;

    [JsonPropertyName("Icon")]
    public IconTable[]? IconTables;

    [JsonPropertyName("FucConversation")]
    public FucConversationTable[]? FucConversationTables;

    [JsonPropertyName("Villager")]
    public VillagerTable[]? VillagerTables;

    [JsonPropertyName("Euipment")]
    public EuipmentTable[]? EuipmentTables;

    [JsonPropertyName("GroupItem")]
    public GroupItemTable[]? GroupItemTables;

    [JsonPropertyName("Buildings")]
    public BuildingsTable[]? BuildingsTables;

    [JsonPropertyName("BuildingsType")]
    public BuildingsTypeTable[]? BuildingsTypeTables;

    [JsonPropertyName("Scenes")]
    public ScenesTable[]? ScenesTables;

    [JsonPropertyName("BaseValue")]
    public BaseValueTable[]? BaseValueTables;

    [JsonPropertyName("ItemShow")]
    public ItemShowTable[]? ItemShowTables;

    [JsonPropertyName("LevelUpCost")]
    public LevelUpCostTable[]? LevelUpCostTables;

    [JsonPropertyName("Produce")]
    public ProduceTable[]? ProduceTables;

    /// <summary>
    /// Keys are matched with regard to case, so a file that says "Skill" would leave this field
    /// null without an error.
    /// </summary>
    [JsonPropertyName("skill")]
    public skillTable[]? SkillTables;

    [JsonPropertyName("hero")]
    public heroTable[]? heroTables;

    [JsonPropertyName("monsters")]
    public monstersTable[]? monstersTables;

    [JsonPropertyName("wave")]
    public waveTable[]? waveTables;

    [JsonPropertyName("level")]
    public levelTable[]? levelTables;

    [JsonPropertyName("ScenesEnvironment")]
    public ScenesEnvironmentTable[]? scenesEnvironmentTables;

    [JsonPropertyName("Item")]
    public ItemTable[]? itemTables;

    [JsonPropertyName("Sickness")]
    public SicknessTable[]? sicknessTables;

    [JsonPropertyName("Sound")]
    public SoundTable[]? SoundTables;

    [JsonPropertyName("drop")]
    public dropTable[]? dropTables;

    [JsonPropertyName("heroGrowth")]
    public heroGrowthTable[]? heroGrowthTables;

    [JsonPropertyName("Notice")]
    public NoticeTable[]? NoticeTables;

    [JsonPropertyName("heroStarUp")]
    public heroStarUpTable[]? heroStarUpTables;

    [JsonPropertyName("ErrorCode")]
    public ErrorCodeTable[]? ErrorCodeTables;

    [JsonPropertyName("Task")]
    public TaskTable[]? TaskTables;

    [JsonPropertyName("TaskIcon")]
    public TaskIconTable[]? TaskIconTables;

    [JsonPropertyName("GetWay")]
    public GetWayTable[]? GetWayTables;

    [JsonPropertyName("FunctionUnlock")]
    public FunctionUnlockTable[]? FunctionUnlockTables;

    [JsonPropertyName("TechTree")]
    public TechTreeTable[]? TechTreeTables;

    [JsonPropertyName("NoviceGuide")]
    public NoviceGuideTable[]? NoviceGuideTables;

    [JsonPropertyName("traits")]
    public traitsTable[]? traitsTables;

    /// <summary>
    /// Joined with game_data and Extension in FileName, this gives "tables/GameData.json".
    /// </summary>
    public static string Folder => "tables";

    public static string Extension => ".json";

    /// <summary>The path within the content, for messages.</summary>
    public static string FileName => $"{Folder}/{ExcelConfig.game_data}{Extension}";

    public static GameData Read(ContentFile file)
    {
        // The bytes are kept beyond the parse because Describe reads them again to find the id of
        // the faulty row.
        var json = file.ReadBytes();
        GameData data;
        try
        {
            // A file holding only the JSON word null yields no object; the empty GameData put in
            // its place is later reported by registerAll as holding no tables.
            data = JsonSerializer.Deserialize(json, GameDataJson.Default.GameData) ?? new GameData();
        }
        catch (JsonException error)
        {
            throw new ContentException(file.Name, 0, PackedTablesFault.Describe(error, json));
        }

        // The parse above sees such a cell as a plain string, so a field ending in "Data" that
        // holds "[1,2" gets through it and is caught only here.
        return PackedTablesFault.FindBrokenJsonCell(data) is { } broken
            ? throw new ContentException(file.Name, 0, broken)
            : data;
    }
}

/// <summary>The reader of the packed tables, written when the game is built, so a start need not make one.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameData))]
internal sealed partial class GameDataJson : JsonSerializerContext;
