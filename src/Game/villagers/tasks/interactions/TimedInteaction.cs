namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>An interaction that keeps the clip that it began with, and may have a length of its own.</summary>
public abstract class TimedInteaction : ActionInteaction
{
    /// <summary>How long a meal or a wash takes at equipment; elsewhere, the clip's length.</summary>
    protected float? SecondGroupSeconds =>
        inteactionPoint is { IsEuipmentInteaction: true } point
            ? villagerData.GetSecondInteactionTime(point.BuildingId)
            : ClipSeconds;

    protected override void changeClip() { }
}
