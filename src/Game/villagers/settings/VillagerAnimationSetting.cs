namespace Tarnwik.Game.Villagers.Settings;

/// <summary>One group of clips, such as the four with which a villager carries a bowl.</summary>
public class VillagerAnimationSetting
{
    public string Group = "";
    public List<VillagerAnimation> villagerAnimation = [];

    public VillagerAnimation? Idle => findFirstByType(VillagerAnimationType.Idle);
    public VillagerAnimation? IdleBack => findFirstByType(VillagerAnimationType.IdleBack);
    public VillagerAnimation? Walk => findFirstByType(VillagerAnimationType.Walk);
    public VillagerAnimation? WalkBack => findFirstByType(VillagerAnimationType.WalkBack);

    /// <summary>A group to start from for a figure that has a front and a back.</summary>
    public static VillagerAnimationSetting DefaultSetting2D() =>
        DefaultGroup(
            (VillagerAnimationType.Idle, "idle_z"),
            (VillagerAnimationType.IdleBack, "idle_b"),
            (VillagerAnimationType.Walk, "walk_z"),
            (VillagerAnimationType.WalkBack, "walk_b")
        );

    /// <summary>A group to start from for a figure that turns.</summary>
    public static VillagerAnimationSetting DefaultSetting3D() =>
        DefaultGroup(
            (VillagerAnimationType.Idle, "Idle"),
            (VillagerAnimationType.Walk, "Walk"),
            (VillagerAnimationType.Sleep, "Sleep")
        );

    public VillagerAnimation? findFirstByType(VillagerAnimationType type)
    {
        foreach (var clip in villagerAnimation)
        {
            if (clip.AnimationType == type)
            {
                return clip;
            }
        }

        return null;
    }

    private static VillagerAnimationSetting DefaultGroup(params (VillagerAnimationType Type, string Name)[] clips) =>
        new()
        {
            Group = VillagerInteactionSetting.detaultWalk,
            villagerAnimation = [.. clips.Select(clip => new VillagerAnimation(clip.Type, clip.Name, 0))],
        };
}
