using Tarnwik.Engine.Audio;
using Tarnwik.Engine.Drawing;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Every sprite, template and clip that a table names exists, and each icon is in the atlas that is asked.</summary>
public sealed class AssetTableCheck : TableCheck
{
    private static readonly Shape Template = Is("a template", address => Content.Exists<Template>(address.Text));

    protected override void Inspect()
    {
        Cells<IconTable>(Is("a sprite", name => Sprite.Find(name.Text) is not null), "skillicon");
        Cells<ItemTable>(IconIn("Item"), "icon");
        Cells<BuildingsTable>(IconIn("Building"), "icon");
        Cells<BuildingsTypeTable>(IconIn("Building"), "micrograph");
        Cells<BuildingsTypeTable>(IconIn("Common"), "icon");
        Cells<NoticeTable>(IconIn("Common"), "icon");
        Cells<levelTable>(IconIn("Building"), "levelBuilding");
        Cells<VillagerTable>(IconIn("Villager"), "icon");
        Cells<heroTable>(IconIn("Hero"), "heroIcon", "heroSkillIcon", "heroPortrait");
        Cells<skillTable>(IconIn("Hero"), "typeIcon");
        Cells<monstersTable>(IconIn("Monster"), "monsterIcon");
        Cells<TechTreeTable>(IconIn("Tech"), "icon");
        Cells<TaskIconTable>(IconIn("Task"), "TypeIcon");
        Cells<TaskTable>(IconIn("Item", "Equipment", "Building", "Task", "Hero"), "TaskIcon");
        Cells<EuipmentTable>(List(Is("an equipment icon", name => Holds("Equipment", $"icon_{name}"))), "resources");

        Cells<SoundTable>(Is("a clip", address => Content.Exists<SoundClip>(address.Text)), "soundResource");

        Cells<ScenesEnvironmentTable>(Template, "supplyChain");
        Cells<VillagerTable>(Template, "resource");
        Cells<heroTable>(Template, "heroResource", "heroResourceFront");
        Cells<monstersTable>(Template, "monsterResource");
        Cells<monstersTable>(List(Template), "bulletEffect", "attackEffect", "hitEffect");
        Cells<traitsTable>(List(Template), "traitsEffect");
        Cells<skillTable>(List(Template), "attackEffect", "debuffEffect");
        Cells<skillTable>(effect => effect is [{ Int: 1 }, var address] ? Template(address) : null, "bulletEffect");
        Cells<skillTable>(effect => effect is [_, var address, _] ? Template(address) : null, "hitEffect");
    }

    private static bool Holds(string atlas, string sprite) =>
        Atlas.Find($"Atlas_{atlas}")?.GetSprite(sprite) is not null;

    /// <summary>An icon whose sprite is in no atlas at all is reported once, at its own row.</summary>
    private static Shape IconIn(params string[] atlases) =>
        Row<IconTable>($"an icon in Atlas_{string.Join(" or ", atlases)}", icon =>
            Sprite.Find(icon.skillicon) is null || atlases.Any(atlas => Holds(atlas, icon.skillicon))
        );
}
