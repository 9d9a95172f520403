using System.Collections;

namespace Tarnwik.Game.Fight.Skills;

/// <summary>A volley: carries out one attack, and is dropped after it.</summary>
public abstract class xFightBaseSkill
{
    private bool isPause;

    public SkillParam skillParam { get; protected set; } = null!;

    /// <summary>Starts firing; the first shot leaves inside this call.</summary>
    public abstract void Init(SkillParam param);

    public void OnPauseFight(bool value) => isPause = value;

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    protected IEnumerator WaitUnpaused(float seconds)
    {
        for (var waited = 0f; waited < seconds; )
        {
            waited += isPause ? 0 : Clock.DeltaTime;
            yield return null;
        }
    }
}
