namespace Tarnwik.Game.UI.Widgets;

/// <summary>What every view of a hero shows in the same way.</summary>
public static class HeroLook
{
    public const int NormalQuality = 1;
    public const int RareQuality = 2;

    // The kinds of building bonus, as in a hero's businesstType.
    public const int FuelBonus = 1;
    public const int OutputBonus = 2;
    public const int RecoveryBonus = 3;
    public const int DishBonus = 4;

    public static void ShowQuality(heroTable hero, Node? normal, Node? rare)
    {
        normal?.SetActive(hero.quality == NormalQuality);
        rare?.SetActive(hero.quality == RareQuality);
    }

    /// <summary>The icon of the kind of building that the hero serves.</summary>
    public static void ShowBuildingType(heroTable hero, Image? image)
    {
        var kind = DataManager.instance.GetFirstData<BuildingsTypeTable>(
            nameof(BuildingsTypeTable.type),
            hero.buildingsType
        );
        if (kind != null)
        {
            UICommon.SetCommonIcon(image, kind.icon);
        }
    }

    /// <summary>Of a badge and a label for each kind of building bonus, shows the hero's.</summary>
    public static void ShowBonus(heroTable hero, double value, Node?[] badges, Label?[] labels)
    {
        var shown = hero.businesstType - 1;
        foreach (var (index, badge) in badges.Index())
        {
            badge?.SetActive(index == shown);
        }

        labels.ElementAtOrDefault(shown)?.Text = FormatBonus(hero.businesstType, value);
    }

    public static string FormatBonus(int kind, double value) =>
        kind switch
        {
            FuelBonus => value.ToString("P0"),
            OutputBonus => $"x{value.ToGameString()}",
            RecoveryBonus => $"+{value.ToGameString()}",
            _ => value.ToGameString(),
        };

    public static void ShowSkill(heroTable hero, Image? image) =>
        UICommon.SetCommonIcon(image, UIConst.Atlas_Hero, hero.heroIcon);

    public static string FormatInterval(double seconds) => $"{seconds:0.#}{TimeUtil.getSecondDesc()}";
}
