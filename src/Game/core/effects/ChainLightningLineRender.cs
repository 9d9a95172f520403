namespace Tarnwik.Game.Core.Effects;

/// <summary>A bolt drawn by a line, of which the first point and one other are moved.</summary>
public class ChainLightningLineRender : ChainLightningBase
{
    /// <summary>The point of the line that goes to the bolt's end.</summary>
    public int endPosIndex = 5;
    public LineView? lineRenderer;

    protected override Renderer? BoltRenderer => lineRenderer;

    public override void FindComs()
    {
        lineRenderer ??= GetInChildren<LineView>(includeInactive: true);
        base.FindComs();
    }

    public override void Pause()
    {
        base.Pause();
        lineRenderer?.Enabled = false;
    }

    public override void Resume()
    {
        base.Resume();
        lineRenderer?.Enabled = true;
    }

    public override void SetNode(Vector3 starPos, Vector3 endPos)
    {
        MovePoint(0, starPos);
        MovePoint(endPosIndex, endPos);
    }

    private void MovePoint(int index, Vector3 place)
    {
        if (lineRenderer != null && index < lineRenderer.Points.Length)
        {
            lineRenderer.Points[index] = lineRenderer.Node.WorldToLocal(place).XY();
        }
    }
}
