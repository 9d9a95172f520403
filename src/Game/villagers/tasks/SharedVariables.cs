namespace Tarnwik.Game.Villagers.Tasks;

/// <summary>A field of a task that holds a type of building.</summary>
public class SharedeEnumBuildingType : Shared<enumBuildingType>
{
    public static implicit operator SharedeEnumBuildingType(enumBuildingType value) => new() { Value = value };
}

/// <summary>A field of a task that says which clips a walk uses.</summary>
public class SharedeEnumWalkType : Shared<WalkType>
{
    public static implicit operator SharedeEnumWalkType(WalkType value) => new() { Value = value };
}

/// <summary>A field of a task that holds a kind of point.</summary>
public class SharedeEnumInteactionType : Shared<InteactionType>
{
    public static implicit operator SharedeEnumInteactionType(InteactionType value) => new() { Value = value };
}

/// <summary>A field of a task that tells plain places from points of interaction.</summary>
public class SharedeEnumNavPoint : Shared<NavigationType>
{
    public static implicit operator SharedeEnumNavPoint(NavigationType value) => new() { Value = value };
}

/// <summary>A field of a task that holds a villager's state.</summary>
public class SharedeEnumVillagerState : Shared<enumVBehiviorState>
{
    public static implicit operator SharedeEnumVillagerState(enumVBehiviorState value) => new() { Value = value };
}

/// <summary>A field of a task that holds a figure.</summary>
public class SharedAgent : Shared<NavAgent>
{
    public static implicit operator SharedAgent(NavAgent value) => new() { Value = value };
}

/// <summary>A field of a task that holds a point.</summary>
public class SharedNavPoint : Shared<NavPoint>
{
    public static implicit operator SharedNavPoint(NavPoint value) => new() { Value = value };
}

/// <summary>A field of a task that holds a way.</summary>
public class Sharedway : Shared<NavWay>
{
    public static implicit operator Sharedway(NavWay value) => new() { Value = value };
}

/// <summary>A field of a task that holds a queue.</summary>
public class SharedTQueue : Shared<VillagerQueue>
{
    public static implicit operator SharedTQueue(VillagerQueue value) => new() { Value = value };
}
