namespace Tarnwik.Game.Tables;

/// <summary>A kind of monster.</summary>
public sealed class monstersTable : Table
{
    /// <summary>Monster id.</summary>
    public int id;

    /// <summary>Text id.</summary>
    public int monsterName;

    /// <summary>Text id.</summary>
    public int monsterDescription;

    /// <summary>Asset address.</summary>
    public string monsterResource = "";

    /// <summary>Icon id.</summary>
    public int monsterIcon;

    /// <summary>Monster kind; 3 = boss (a boss kill gives the boss reward).</summary>
    public int monsterType;

    /// <summary>
    /// Seconds after spawning at which a not yet known monster is announced as met; -1 = never.
    /// </summary>
    public float newShowTime;

    /// <summary>Text id.</summary>
    public int featureDescription;

    /// <summary>Health.</summary>
    public int HP;

    /// <summary>Attack.</summary>
    public int Atk;

    /// <summary>Walking speed.</summary>
    public float speed;

    /// <summary>Attack range.</summary>
    public float AtkRange;

    /// <summary>Attack interval in seconds.</summary>
    public float AtkInterval;

    /// <summary>Projectile speed.</summary>
    public float bulletSpeed;

    /// <summary>List of traitsTable ids.</summary>
    public string traitsIdData = "[]";

    /// <summary>List of [hero id, percent]: extra damage taken from that hero, in percent.</summary>
    public string weakPointData = "[]";

    /// <summary>List whose entry 0 is the projectile effect address.</summary>
    public string bulletEffectData = "[]";

    /// <summary>List whose entry 0 is the attack effect address.</summary>
    public string attackEffectData = "[]";

    /// <summary>List whose entry 0 is the hit effect address.</summary>
    public string hitEffectData = "[]";

    /// <summary>Sound id of its shot.</summary>
    public int hitSound;

    /// <summary>SoundTable id.</summary>
    public int bornSound;

    /// <summary>SoundTable id.</summary>
    public int dieSound;

    /// <summary>
    /// Resistance against control effects (knock-back, pull, stun, freeze, paralysis).
    /// </summary>
    public int omniResist;

    /// <summary>Factor of that resistance.</summary>
    public float omniResistFactor;

    public static new string ExcelFile => "monsters.xlsx";

    public override int Id => id;

    public JsonTree traitsId => field ??= JsonTree.Parse(traitsIdData);
    public JsonTree weakPoint => field ??= JsonTree.Parse(weakPointData);
    public JsonTree bulletEffect => field ??= JsonTree.Parse(bulletEffectData);
    public JsonTree attackEffect => field ??= JsonTree.Parse(attackEffectData);
    public JsonTree hitEffect => field ??= JsonTree.Parse(hitEffectData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        monsterName = row.Int(2);
        monsterDescription = row.Int(3);
        monsterResource = row.Text(4);
        monsterIcon = row.Int(5);
        monsterType = row.Int(6);
        newShowTime = row.Float(7);
        featureDescription = row.Int(8);
        HP = row.Int(9);
        Atk = row.Int(10);
        speed = row.Float(11);
        AtkRange = row.Float(12);
        AtkInterval = row.Float(13);
        bulletSpeed = row.Float(14);
        traitsIdData = row.Json(15);
        weakPointData = row.Json(16);
        bulletEffectData = row.Json(17);
        attackEffectData = row.Json(18);
        hitEffectData = row.Json(19);
        hitSound = row.Int(20);
        bornSound = row.Int(21);
        dieSound = row.Int(22);
        omniResist = row.Int(23);
        omniResistFactor = row.Float(24);
    }
}
