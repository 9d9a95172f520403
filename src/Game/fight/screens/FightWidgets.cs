namespace Tarnwik.Game.Fight.Screens;

/// <summary>Fills the widgets that several of the fight's screens have.</summary>
public static class FightWidgets
{
    public static void ShowMonster(Image? image, int monsterId)
    {
        if (DataManager.instance.GetDataById<monstersTable>(monsterId) is { } monster)
        {
            UICommon.SetCommonIcon(image, UIConst.Atlas_Monster, monster.monsterIcon);
        }
    }

    public static void ShowHero(Image? image, heroTable hero) =>
        UICommon.SetCommonIcon(image, UIConst.Atlas_Hero, hero.heroIcon);

    public static void ShowRedPoint(Component? owner, bool shown)
    {
        if (owner.Exists())
        {
            StaticUtils.findRedPointObject(owner.Node)?.SetActive(shown);
        }
    }

    /// <summary>Shows one of two sets of nodes, and hides the other.</summary>
    public static void ShowEither(bool first, Node?[] whenTrue, Node?[] whenFalse)
    {
        GameUtil.SetObjValue(whenTrue, first);
        GameUtil.SetObjValue(whenFalse, !first);
    }

    /// <summary>Fills and shows a slot for each value that has one, and hides the rest.</summary>
    public static void FillSlots<TSlot>(List<TSlot> slots, IEnumerable<int> values, Action<TSlot, int> fill)
        where TSlot : Component
    {
        UICommon.SetVisible(slots, false);
        foreach (var (slot, value) in slots.Zip(values))
        {
            fill(slot, value);
            slot.Node.SetActive(true);
        }
    }

    /// <summary>Adds a copy of a cell, whose original may be hidden, to a layout.</summary>
    public static TCell AddCell<TCell>(Node template, Node layout)
        where TCell : Component
    {
        var cell = template.Copy(layout);
        UICommon.PlaceOn(layout, cell);
        cell.SetActive(true);
        return cell.GetComponent<TCell>()!;
    }
}
