/*
 * Moves a particle bolt by placing its three nodes, the middle one at the centre GameUtil gives
 * for both ends. FindComs looks for the particles only while visualEffect is null, so one assigned
 * beforehand is kept. Pausing and resuming act on the particles as well as on the base's flag.
 */
namespace Tarnwik.Game.Core.Effects;

/// <summary>A bolt drawn by particles, placed through nodes at its start, middle and end.</summary>
public class ChainLightning : ChainLightningBase
{
    public Node? startNode;
    public Node? midNode;
    public Node? endNode;
    public Particles? visualEffect;

    protected override Renderer? BoltRenderer => visualEffect;

    public override void FindComs()
    {
        visualEffect ??= GetInChildren<Particles>(includeInactive: true);
        base.FindComs();
    }

    public override void Init(int id)
    {
        // Wakes particles that an earlier Pause left frozen, so a reused bolt plays again. Before
        // FindComs has found any, this only clears the flag.
        Resume();
        base.Init(id);
    }

    public override void Pause()
    {
        base.Pause();
        visualEffect?.Pause();
    }

    public override void Resume()
    {
        base.Resume();
        // Particles that are not paused are left alone, so resuming twice does not call Play on a
        // running effect.
        if (visualEffect is { IsPaused: true })
        {
            visualEffect.Play();
        }
    }

    public override void SetNode(Vector3 starPos, Vector3 endPos)
    {
        startNode?.Position = starPos;
        midNode?.Position = CalculateCenterPoint(starPos, endPos);
        endNode?.Position = endPos;
    }

    /// <summary>An end whose component is missing stays where it is, and so does the middle.</summary>
    public void SetNode(Component? starPos, Component? endPos)
    {
        if (starPos.Exists() && endPos.Exists())
        {
            SetNode(starPos.Node.Position, endPos.Node.Position);
        }
        else if (starPos.Exists())
        {
            startNode?.Position = starPos.Node.Position;
        }
        else if (endPos.Exists())
        {
            endNode?.Position = endPos.Node.Position;
        }
    }

    public Vector3 CalculateCenterPoint(Vector3 point1, Vector3 point2) => GameUtil.GetCenter(point1, point2);
}
