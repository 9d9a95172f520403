namespace Tarnwik.Game.Story.Guide;

/// <summary>A guide step that a feature module registers: when it applies, and what it does.</summary>
public class GuideNode(int id, int priority, int type, Func<bool> judgementCallback, Func<int> implementCallback)
{
    public int ID => id;
    public int Priority => priority;
    public int Type => type;
    public Func<bool> JudgementCallback => judgementCallback;
    public Func<int> ImplementCallback => implementCallback;
}
