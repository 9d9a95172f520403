/*
 * Narrows the clips of the settings in two steps: a group gives the types of its clips, and a
 * group with a type gives their names. The choices for interaction, idle and weak idle all go
 * through the same helpers. The settings are the point's own if it has them, otherwise the shared
 * ones.
 */
namespace Tarnwik.Game.Villagers.Points;

// What an authoring tool offers for the three lists of clips: a group of the settings, a type in it, and their clips.
public partial class VillagerInteactionPoint
{
    public string? animationInteactionGroup;
    public string? animationInteacionType;
    public bool useIdleSetting = true;
    public string? animationIdleGroup;
    public string? animationIdleType;
    public bool useWeakIdleSetting = true;
    public string? animationWeakIdleGroup;
    public string? animationWeakIdleType;

    public IEnumerable<string>? lstVillagerAnimationGroup =>
        getVillagerInteactionSetting()?.lstVillagerAnimationSetting.Select(group => group.Group);

    public IEnumerable<string>? lstVillagerAnimationType1 => typesIn(animationInteactionGroup);
    public IEnumerable<string>? lstVillagerAnimationType2 => typesIn(animationIdleGroup);
    public IEnumerable<string>? lstVillagerAnimationType3 => typesIn(animationWeakIdleGroup);

    public IEnumerable<string>? lstWorkAnimations => namesIn(animationInteactionGroup, animationInteacionType);
    public IEnumerable<string>? lstIdleAnimations => namesIn(animationIdleGroup, animationIdleType);
    public IEnumerable<string>? lstWeakIdleAnimations => namesIn(animationWeakIdleGroup, animationWeakIdleType);

    /// <summary>
    /// Null when there are no settings or no such group, and both callers pass that null on instead
    /// of an empty list.
    /// </summary>
    private List<VillagerAnimation>? clipsIn(string? group) =>
        getVillagerInteactionSetting()?.FindGroup(group)?.villagerAnimation;

    /// <summary>
    /// Gives one entry per clip, so a type shared by three clips is listed three times.
    /// </summary>
    private IEnumerable<string>? typesIn(string? group) =>
        clipsIn(group)?.Select(clip => clip.AnimationType.ToString());

    private IEnumerable<string>? namesIn(string? group, string? type) =>
        clipsIn(group)?.Where(clip => clip.AnimationType.ToString() == type).Select(clip => clip.Name);
}
