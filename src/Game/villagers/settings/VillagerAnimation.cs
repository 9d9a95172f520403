namespace Tarnwik.Game.Villagers.Settings;

public enum VillagerAnimationType
{
    Walk,
    Idle,
    WalkBack,
    IdleBack,
    Sleep,
    Dinner,
    Work,
    Collection,
}

/// <summary>One clip of a group, and what it is used for.</summary>
public class VillagerAnimation(VillagerAnimationType type, string name, int layer)
{
    public VillagerAnimationType AnimationType = type;
    public string Name = name;
    public string Note = "";
    public int layer = layer;

    public VillagerAnimation()
        : this(default, "", 0) { }
}
