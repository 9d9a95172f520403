namespace Tarnwik.Game.Tables;

/// <summary>A hero; its id is also its item's id.</summary>
public sealed class heroTable : Table
{
    /// <summary>Hero id.</summary>
    public int id;

    /// <summary>Asset address of the hero's scene object (village and fight).</summary>
    public string heroResource = "";

    /// <summary>Asset address of the front-facing model shown in panels.</summary>
    public string heroResourceFront = "";

    /// <summary>Text id.</summary>
    public int heroName;

    /// <summary>Icon id of the skill picture.</summary>
    public int heroIcon;

    /// <summary>Icon id.</summary>
    public int heroSkillIcon;

    /// <summary>Icon id of the portrait.</summary>
    public int heroPortrait;

    /// <summary>Text id.</summary>
    public int heroDes;

    /// <summary>Skill group of the hero; the hero of a skill group is found by this column.</summary>
    public int skillGroup;

    /// <summary>List of skillTable ids of the hero's initial skills.</summary>
    public string skillIdData = "[]";

    /// <summary>Text id of the skill description.</summary>
    public int skillDes;

    /// <summary>Base attack (the value shown for a hero not owned).</summary>
    public float Atk;

    /// <summary>Minimum attack in a fight.</summary>
    public float minAtk;

    /// <summary>Attack range.</summary>
    public float AtkRange;

    /// <summary>Attack interval in seconds (the cooldown).</summary>
    public float AtkInterval;

    /// <summary>Projectile speed.</summary>
    public float bulletSpeed;

    /// <summary>List of attribute kinds shown in the hero's skill tip (1-based).</summary>
    public string keyStateData = "[]";

    /// <summary>List of values matching keyState.</summary>
    public string stateValueData = "[]";

    /// <summary>Attack growth ratio per level.</summary>
    public float AtkAddRatio;

    /// <summary>1 or 2; picks the entry of the growth and star lists.</summary>
    public int quality;

    /// <summary>Building type where the hero works.</summary>
    public int buildingsType;

    /// <summary>List of building keys bound to the hero.</summary>
    public string buildingsIdData = "[]";

    /// <summary>Building bonus: 1 fuel, 2 output, 3 recovery, 4 by specialType.</summary>
    public int businesstType;

    /// <summary>Rising list of [from hero level, value, item shown].</summary>
    public string specialTypeData = "[]";

    /// <summary>[piece item, pieces given when drawn again].</summary>
    public string pieceIdData = "[]";

    /// <summary>Initial star of a newly gained hero.</summary>
    public int star;

    /// <summary>Chance of a critical hit, as a fraction.</summary>
    public float CTR;

    /// <summary>Damage multiplier of a critical hit.</summary>
    public float CDMG;

    /// <summary>0 hidden, 1 in the game, -1 listed but closed.</summary>
    public int gameState;

    public static new string ExcelFile => "hero.xlsx";

    public override int Id => id;

    public JsonTree skillId => field ??= JsonTree.Parse(skillIdData);
    public JsonTree keyState => field ??= JsonTree.Parse(keyStateData);
    public JsonTree stateValue => field ??= JsonTree.Parse(stateValueData);
    public JsonTree buildingsId => field ??= JsonTree.Parse(buildingsIdData);
    public JsonTree specialType => field ??= JsonTree.Parse(specialTypeData);
    public JsonTree pieceId => field ??= JsonTree.Parse(pieceIdData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        heroResource = row.Text(2);
        heroResourceFront = row.Text(3);
        heroName = row.Int(4);
        heroIcon = row.Int(5);
        heroSkillIcon = row.Int(6);
        heroPortrait = row.Int(7);
        heroDes = row.Int(8);
        skillGroup = row.Int(9);
        skillIdData = row.Json(10);
        skillDes = row.Int(11);
        Atk = row.Float(12);
        minAtk = row.Float(13);
        AtkRange = row.Float(14);
        AtkInterval = row.Float(15);
        bulletSpeed = row.Float(16);
        keyStateData = row.Json(17);
        stateValueData = row.Json(18);
        AtkAddRatio = row.Float(19);
        quality = row.Int(20);
        buildingsType = row.Int(21);
        buildingsIdData = row.Json(22);
        businesstType = row.Int(23);
        specialTypeData = row.Json(24);
        pieceIdData = row.Json(25);
        star = row.Int(26);
        CTR = row.Float(27);
        CDMG = row.Float(28);
        gameState = row.Int(29);
    }
}
