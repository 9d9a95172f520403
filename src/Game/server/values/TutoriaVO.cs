namespace Tarnwik.Game.Server.Values;

/// <summary>The tutorial's progress and its finished steps.</summary>
public class TutoriaVO
{
    public int progress;
    public List<int> Ids = [];
}
