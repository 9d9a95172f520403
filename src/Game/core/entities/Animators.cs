namespace Tarnwik.Game.Core.Entities;

/// <summary>Two sets of clips that a template offers to feature modules.</summary>
public class Animators : Component
{
    [Authored]
    public AnimationSet? AnimatorController_pos { get; set; }

    [Authored]
    public AnimationSet? AnimatorController_Action { get; set; }
}
