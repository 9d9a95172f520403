namespace Tarnwik.Engine.Guide;

/// <summary>A numbered set of steps of a <see cref="GuideOverlay"/>: those on the nodes below it.</summary>
public sealed class GuideStage : Component
{
    public int Index { get; set; }

    public List<GuideStep> Steps => GetAllInChildren<GuideStep>(includeInactive: true);

    public GuideStep? FindStep(int index) => Steps.Find(step => step.Index == index);
}
