namespace Tarnwik.Game.Tables;

/// <summary>A skill that a fight can offer.</summary>
public sealed class skillTable : Table
{
    /// <summary>Skill id.</summary>
    public int id;

    /// <summary>Skill kind name (not read).</summary>
    public string enumValue = "";

    /// <summary>Skill group (the hero it belongs to).</summary>
    public int skillGroup;

    /// <summary>Text id.</summary>
    public int skillName;

    /// <summary>Text id.</summary>
    public int skillDescription;

    /// <summary>Icon id.</summary>
    public int typeIcon;

    /// <summary>List of skill ids that must all be owned before this skill is offered.</summary>
    public string requirementData = "[]";

    /// <summary>List of skill ids any of which bars this skill.</summary>
    public string mutuallyExclusiveData = "[]";

    /// <summary>
    /// 1 = the skill can be offered; the open skills (of a group) are found by this column.
    /// </summary>
    public int isOpen;

    /// <summary>Marks the skill as new in the offer.</summary>
    public int isNew;

    /// <summary>Not read.</summary>
    public string description = "";

    /// <summary>List of numbers, the skill's parameters by position (up to six).</summary>
    public string valueData = "[]";

    /// <summary>How often the skill can be taken.</summary>
    public int skillLimit;

    /// <summary>[kind, asset address] of the projectile effect.</summary>
    public string bulletEffectData = "[]";

    /// <summary>[kind, asset address] of the hit effect.</summary>
    public string hitEffectData = "[]";

    /// <summary>List of asset addresses of debuff effects, by buff index.</summary>
    public string debuffEffectData = "[]";

    /// <summary>List whose entry 0 is the asset address of the attack effect.</summary>
    public string attackEffectData = "[]";

    /// <summary>SoundTable id.</summary>
    public int bulletSound;

    /// <summary>SoundTable id.</summary>
    public int hitSound;

    /// <summary>Screen shake: 1 on firing, 2 on a hit.</summary>
    public int screenShake;

    /// <summary>List of [skill id, count] that combine into this skill.</summary>
    public string skillCombineData = "[]";

    public static new string ExcelFile => "skill.xlsx";

    public override int Id => id;

    public JsonTree requirement => field ??= JsonTree.Parse(requirementData);
    public JsonTree mutuallyExclusive => field ??= JsonTree.Parse(mutuallyExclusiveData);
    public JsonTree value => field ??= JsonTree.Parse(valueData);
    public JsonTree bulletEffect => field ??= JsonTree.Parse(bulletEffectData);
    public JsonTree hitEffect => field ??= JsonTree.Parse(hitEffectData);
    public JsonTree debuffEffect => field ??= JsonTree.Parse(debuffEffectData);
    public JsonTree attackEffect => field ??= JsonTree.Parse(attackEffectData);
    public JsonTree skillCombine => field ??= JsonTree.Parse(skillCombineData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        enumValue = row.Text(2);
        skillGroup = row.Int(3);
        skillName = row.Int(4);
        skillDescription = row.Int(5);
        typeIcon = row.Int(6);
        requirementData = row.Json(7);
        mutuallyExclusiveData = row.Json(8);
        isOpen = row.Int(9);
        isNew = row.Int(10);
        description = row.Text(11);
        valueData = row.Json(12);
        skillLimit = row.Int(13);
        bulletEffectData = row.Json(14);
        hitEffectData = row.Json(15);
        debuffEffectData = row.Json(16);
        attackEffectData = row.Json(17);
        bulletSound = row.Int(18);
        hitSound = row.Int(19);
        screenShake = row.Int(20);
        skillCombineData = row.Json(21);
    }
}
