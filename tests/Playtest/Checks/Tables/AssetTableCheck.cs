/*
 * States, table by table, what the asset names in the columns must lead to. Inspect pairs columns
 * with shapes: Template and the inline ones look an address up directly, while IconIn goes from
 * the cell to a row of IconTable and from there to a sprite in an atlas. List applies a shape to
 * the items of a cell that holds several.
 */
using Tarnwik.Engine.Audio;
using Tarnwik.Engine.Drawing;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Every sprite, template and clip that a table names exists, and each icon is in the atlas that is asked.</summary>
public sealed class AssetTableCheck : TableCheck
{
    /// <summary>
    /// Shares its name with the asset type: between angle brackets Template is the type, elsewhere
    /// in this class it is this shape.
    /// </summary>
    private static readonly Shape Template = Is("a template", address => Content.Exists<Template>(address.Text));

    protected override void Inspect()
    {
        // This must stay for IconIn to be complete, because IconIn passes an icon whose sprite is
        // found nowhere and leaves it to be reported here.
        Cells<IconTable>(Is("a sprite", name => Sprite.Find(name.Text) is not null), nameof(IconTable.skillicon));
        Cells<ItemTable>(IconIn("Item"), nameof(ItemTable.icon));
        Cells<BuildingsTable>(IconIn("Building"), nameof(BuildingsTable.icon));
        Cells<BuildingsTypeTable>(IconIn("Building"), nameof(BuildingsTypeTable.micrograph));
        Cells<BuildingsTypeTable>(IconIn("Common"), nameof(BuildingsTypeTable.icon));
        Cells<NoticeTable>(IconIn("Common"), nameof(NoticeTable.icon));
        Cells<levelTable>(IconIn("Building"), nameof(levelTable.levelBuilding));
        Cells<VillagerTable>(IconIn("Villager"), nameof(VillagerTable.icon));
        Cells<heroTable>(
            IconIn("Hero"),
            nameof(heroTable.heroIcon),
            nameof(heroTable.heroSkillIcon),
            nameof(heroTable.heroPortrait)
        );
        Cells<skillTable>(IconIn("Hero"), nameof(skillTable.typeIcon));
        Cells<monstersTable>(IconIn("Monster"), nameof(monstersTable.monsterIcon));
        Cells<TechTreeTable>(IconIn("Tech"), nameof(TechTreeTable.icon));
        Cells<TaskIconTable>(IconIn("Task"), nameof(TaskIconTable.TypeIcon));
        // One of the five atlases is enough, as a task can show things of different kinds.
        Cells<TaskTable>(IconIn("Item", "Equipment", "Building", "Task", "Hero"), nameof(TaskTable.TaskIcon));
        // These cells bypass IconTable: an item "7" asks Atlas_Equipment for the sprite icon_7.
        Cells<EuipmentTable>(
            List(Is("an equipment icon", name => Holds("Equipment", $"icon_{name}"))),
            nameof(EuipmentTable.resources)
        );

        Cells<SoundTable>(
            Is("a clip", address => Content.Exists<SoundClip>(address.Text)),
            nameof(SoundTable.soundResource)
        );

        Cells<ScenesEnvironmentTable>(Template, nameof(ScenesEnvironmentTable.supplyChain));
        Cells<VillagerTable>(Template, nameof(VillagerTable.resource));
        Cells<heroTable>(Template, nameof(heroTable.heroResource), nameof(heroTable.heroResourceFront));
        Cells<monstersTable>(Template, nameof(monstersTable.monsterResource));
        Cells<monstersTable>(
            List(Template),
            nameof(monstersTable.bulletEffect),
            nameof(monstersTable.attackEffect),
            nameof(monstersTable.hitEffect)
        );
        Cells<traitsTable>(List(Template), nameof(traitsTable.traitsEffect));
        Cells<skillTable>(List(Template), nameof(skillTable.attackEffect), nameof(skillTable.debuffEffect));
        // Only a pair that starts with 1 has its second item checked as a template. Any other cell
        // gives null, so its address is not looked up.
        Cells<skillTable>(
            effect => effect is [{ Int: 1 }, var address] ? Template(address) : null,
            nameof(skillTable.bulletEffect)
        );
        // Here the address is the middle one of exactly three items; a cell of another length is
        // not looked up.
        Cells<skillTable>(
            effect => effect is [_, var address, _] ? Template(address) : null,
            nameof(skillTable.hitEffect)
        );
    }

    /// <summary>
    /// A missing atlas gives false just as a missing sprite does, so a misspelt atlas name in
    /// Inspect shows up as faults in the table's rows.
    /// </summary>
    private static bool Holds(string atlas, string sprite) =>
        Atlas.Find($"Atlas_{atlas}")?.GetSprite(sprite) is not null;

    /// <summary>An icon whose sprite is in no atlas at all is reported once, at its own row.</summary>
    private static Shape IconIn(params string[] atlases) =>
        Row<IconTable>($"an icon in Atlas_{string.Join(" or ", atlases)}", icon =>
            Sprite.Find(icon.skillicon) is null || atlases.Any(atlas => Holds(atlas, icon.skillicon))
        );
}
