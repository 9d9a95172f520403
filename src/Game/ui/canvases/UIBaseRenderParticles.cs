namespace Tarnwik.Game.UI.Canvases;

/// <summary>A render adapter that sorts only particles, the inactive ones too.</summary>
public class UIBaseRenderParticles : UIBaseRender
{
    private List<Particles>? particleSystems;

    protected override IEnumerable<Renderer> Sorted => particleSystems ?? [];

    public override void FindRender()
    {
        base.FindRender();
        particleSystems ??= GetAllInChildren<Particles>(includeInactive: true);
    }
}
