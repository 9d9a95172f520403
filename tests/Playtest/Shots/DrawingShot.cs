namespace Tarnwik.Playtest.Shots;

/// <summary>A sampler of what the renderer can do: materials, sprite modes, lines and particles.</summary>
public sealed class DrawingShot : IShot
{
    private const string Sampler = """
        <Node>
          <Camera name="Camera" background="sea" orthographicSize="4" z="-10" />
          <SpriteView name="Plain" sprite="particle_puff" color="flame" x="-1.7" y="3.3" />
          <SpriteView name="Grey" sprite="particle_puff" color="flame" material="grey" x="-.85" y="3.3" />
          <SpriteView name="Fill" sprite="particle_puff" color="flame" material="fill" y="3.3" />
          <SpriteView name="Light" sprite="particle_glow" color="flame" material="additive" x=".85" y="3.3" />
          <SpriteView name="Sweep" sprite="white" color="timber" extent=".6 .6" material="sampler_sweep" x="1.7" y="3.3" />
          <SpriteView name="Tiled" sprite="particle_flake" mode="Tiled" extent="2.2 1" x="-1" y="2" />
          <SpriteView name="Hole" sprite="white" color="night" extent="1.4 1" material="hole" x="1.3" y="2" />
          <LineView name="Bolt" points="-2 1; 2 .6" sprite="particle_beam" Width=".1" jitter=".25" segments="9" />
          <Particles name="Smoke" sprite="particle_puff" rate="4" loop="true" life="3" speed=".8" spread="15"
            diameter=".2 .3" grow="3" spin="-40 40" fadeIn=".1" fadeOut=".7" x="-1.2" y="-3" />
          <Particles name="Sparks" sprite="particle_streak" burst="24" loop="true" duration="2.7" life=".6" speed="2 4"
            spread="360" drag="3" alignToMotion="true" diameter=".4" color="flame" x="1" y="-1.5" />
          <Particles name="Snow" sprite="particle_dot" rate="20" loop="true" prewarm="true" life="10" speed=".6 1"
            direction="-90" area="5 0" sway=".1" diameter=".03 .07" y="4.2" />
        </Node>
        """;

    public IEnumerable<string> Names => ["drawing"];

    public void Play(Studio studio)
    {
        using var world = new TestWorld(content: ("settings/sampler_sweep.xml", SweepMaterial));
        var root = Template.FromText(Sampler).Instantiate();
        Renderer View(string name) => root.Find(name)!.GetComponent<Renderer>()!;
        View("Fill").OwnMaterial.SetColor(Material.FillColor, Color.Red);
        View("Fill").OwnMaterial.SetFloat(Material.FillPhase, 0.7f);
        View("Hole").OwnMaterial.SetVector("_Origin", new Vector4(0.2f, 0, 0.35f, 0));
        world.Seconds(3);
        studio.Take("drawing");
    }

    private const string SweepMaterial = """
        <Material kind="Sweep" _FlowlightColor="white" _Power=".6" _MoveSpeed="5" _MoveTime="1" _LargeWidth=".01"
          _LittleWidth=".001" _Lengthlitandlar=".2" _SkewRadio=".2" _WidthRate="1" _HeightRate="1" />
        """;
}
