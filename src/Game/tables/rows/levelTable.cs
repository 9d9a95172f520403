namespace Tarnwik.Game.Tables;

/// <summary>A stage.</summary>
public sealed class levelTable : Table
{
    /// <summary>Stage id.</summary>
    public int id;

    /// <summary>List of waveTable ids in wave order.</summary>
    public string waveGroupData = "[]";

    /// <summary>List by wave: start time in seconds from the stage start.</summary>
    public string waveRefreshData = "[]";

    /// <summary>Health factor of the stage's monsters.</summary>
    public float monsterHPCorrect;

    /// <summary>List by wave index: further health factor (1 when absent).</summary>
    public string monsterHPWaveCorrectData = "[]";

    /// <summary>Attack factor of the stage's monsters.</summary>
    public float monsterAtkCorrect;

    /// <summary>
    /// List of kill counts, one per level-up step; the thresholds are their running sums.
    /// </summary>
    public string levelupNumData = "[]";

    /// <summary>Pack item given for each finished wave.</summary>
    public string waveRewardData = "[]";

    /// <summary>Three rising [percent, pack item], one per star.</summary>
    public string starRewardData = "[]";

    /// <summary>Empty, or [building key, required level] to challenge the stage.</summary>
    public string challengeConditionData = "[]";

    /// <summary>Text id.</summary>
    public int levelTitle;

    /// <summary>Text id.</summary>
    public int levelDes;

    /// <summary>Icon id of the stage picture.</summary>
    public int levelBuilding;

    /// <summary>1 shows the result window.</summary>
    public int finishWindow;

    /// <summary>List whose entry 0 names the cut-scene played for the stage.</summary>
    public string animeData = "[]";

    /// <summary>Conversation before the fight.</summary>
    public int dialogueStart;

    /// <summary>Conversation after the fight.</summary>
    public int dialogueEnd;

    /// <summary>1 shows the banner at the start.</summary>
    public int banner;

    /// <summary>1 offers a hero draw after a defeat.</summary>
    public int draw;

    public static new string ExcelFile => "level.xlsx";

    public override int Id => id;

    public JsonTree waveGroup => field ??= JsonTree.Parse(waveGroupData);
    public JsonTree waveRefresh => field ??= JsonTree.Parse(waveRefreshData);
    public JsonTree monsterHPWaveCorrect => field ??= JsonTree.Parse(monsterHPWaveCorrectData);
    public JsonTree levelupNum => field ??= JsonTree.Parse(levelupNumData);
    public JsonTree waveReward => field ??= JsonTree.Parse(waveRewardData);
    public JsonTree starReward => field ??= JsonTree.Parse(starRewardData);
    public JsonTree challengeCondition => field ??= JsonTree.Parse(challengeConditionData);
    public JsonTree anime => field ??= JsonTree.Parse(animeData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        waveGroupData = row.Json(2);
        waveRefreshData = row.Json(3);
        monsterHPCorrect = row.Float(4);
        monsterHPWaveCorrectData = row.Json(5);
        monsterAtkCorrect = row.Float(6);
        levelupNumData = row.Json(7);
        waveRewardData = row.Json(8);
        starRewardData = row.Json(9);
        challengeConditionData = row.Json(10);
        levelTitle = row.Int(11);
        levelDes = row.Int(12);
        levelBuilding = row.Int(13);
        finishWindow = row.Int(14);
        animeData = row.Json(15);
        dialogueStart = row.Int(16);
        dialogueEnd = row.Int(17);
        banner = row.Int(18);
        draw = row.Int(19);
    }
}
