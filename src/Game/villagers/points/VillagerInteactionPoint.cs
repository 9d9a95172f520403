namespace Tarnwik.Game.Villagers.Points;

/// <summary>A place where one villager at a time does something: a bed, a seat, a place of work, the head of a queue.</summary>
public partial class VillagerInteactionPoint : VillagerNavPoint
{
    // One of each list is played, chosen by chance.
    public List<string> InteactionAnimations = [];
    public List<string> IdleAnimations = [];
    public List<string> weakIdleAnimations = [];

    /// <summary>Shown while the point is held.</summary>
    public Node? activeNode;

    /// <summary>Any number of villagers may use it at once.</summary>
    public bool IgnoreUsedAlone;

    /// <summary>Seconds of a stay at the head of a queue, and of the countdown bar.</summary>
    [Authored]
    public float Wait_inteaction_time { get; set; } = 0.2f;

    // Written by the equipment that the point belongs to. The index is that of the work position.
    public int GroupItemId { get; set; }
    public int EquipId { get; set; }
    public int Index { get; set; } = -1;

    /// <summary>The clip that was chosen last.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Who is there; nobody while the point is only reserved.</summary>
    public Villager? Villager { get; private set; }

    /// <summary>Held or reserved, and not to be shared.</summary>
    public bool IsOccupy => !IgnoreUsedAlone && isOccupy;

    public bool IsActive => Node.ActiveInHierarchy;

    public bool IsEuipmentInteaction => GroupItemId != 0 && EquipId != 0 && Index != -1;

    private bool isOccupy { get; set; }

    public static string? randAniamtion(List<string>? clips) => clips is { Count: > 0 } ? Chance.Pick(clips) : null;

    public void EnterInteaction(Villager villager)
    {
        Villager = villager;
        isOccupy = true;
        startCountdown();
        activeNode.IfExists()?.SetActive(true);
    }

    public void ExitInteaction(Villager villager)
    {
        if (Villager.Exists() && Villager != villager)
        {
            VillagerLog.Error($"wrong villager {villager.Id} Occupy {Node.Name}->{BuildingId}");
        }

        Villager = null;
        isOccupy = false;
        cancelCountdown();
        activeNode.IfExists()?.SetActive(false);
    }

    public void Occupy(bool value) => isOccupy = value;

    public void SetInteactionAnimation(bool isIdle, bool isWeak)
    {
        var weakClip = isIdle && isWeak ? randAniamtion(weakIdleAnimations) : null;
        AnimationName = string.IsNullOrEmpty(weakClip)
            ? randAniamtion(isIdle ? IdleAnimations : InteactionAnimations)
            : weakClip;
    }

    /// <summary>Whether somebody has been sent to work here.</summary>
    public bool IsCanDispatcher() =>
        GameUIInterface.Instance.GetBuildingVillegerPosStatus(BuildingId, Index) == BuildingPosStatus.BPS_Working;
}
