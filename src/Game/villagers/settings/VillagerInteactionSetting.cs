/*
 * Loads the named groups of walking clips on first use, keeps them in a static field, and finds
 * one by its group name. The static getters all go through Instance to FindGroup, so null means
 * either that no settings were loaded or that no group has that name.
 */
namespace Tarnwik.Game.Villagers.Settings;

/// <summary>The named groups of clips that villagers walk and work with.</summary>
public class VillagerInteactionSetting
{
    public const string detaultWalk = "walkDefault";
    public const string weakWalk = "AbnormalState";
    public const string escapWalk = "EscapeState";
    public const string heroWalk = "walkHero";

    private static VillagerInteactionSetting? instance;

    public List<VillagerAnimationSetting> lstVillagerAnimationSetting = [];

    /// <summary>
    /// A load that gives null is not kept, so the next access tries again.
    /// </summary>
    public static VillagerInteactionSetting? Instance => instance ??= Content.LoadSettings<VillagerInteactionSetting>();

    public static VillagerAnimationSetting? DefaultSetting => GetWalkSetting(detaultWalk);

    public static VillagerAnimationSetting? HeroSetting => GetWalkSetting(heroWalk);

    public static VillagerAnimationSetting? GetWalkSetting(string? groupName) => Instance?.FindGroup(groupName);

    public VillagerAnimationSetting? FindGroup(string? groupName)
    {
        foreach (var group in lstVillagerAnimationSetting)
        {
            if (group.Group == groupName)
            {
                return group;
            }
        }

        return null;
    }
}
