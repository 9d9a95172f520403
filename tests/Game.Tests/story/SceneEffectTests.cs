/*
 * Tries the small scene effects one at a time in a bare TestWorld. Make builds a node from markup
 * and returns the component under test; the test then moves time on with world.Seconds and looks
 * shortly before and shortly after the moment when something should happen. The looks add up,
 * since the clock runs on between them.
 */
using Tarnwik.Engine.Animation;
using Tarnwik.Game.Story.Effects;

namespace Tarnwik.Game.Tests.Story;

public sealed class SceneEffectTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_shake_turns_its_node_a_little_for_its_time(bool isScaled, double seconds)
    {
        // The looks fall at 0.1 seconds, then 0.1 before and 0.1 after the expected end: 1.9 and
        // 2.1 unscaled, 0.9 and 1.1 scaled.
        var shake = Make<CameraShakeEffect>($"""<CameraShakeEffect bNeedScale="{isScaled}" />""");

        shake.PlayShake();
        world.Seconds(0.1);
        Assert.InRange(shake.OldRotation.Length(), 0.01, 6);

        world.Seconds(seconds - 0.2);
        Assert.True(shake.IsPlayingShake);
        world.Seconds(0.2);
        Assert.False(shake.IsPlayingShake);
    }

    [Fact]
    public void Every_piece_of_an_explosion_arrives_and_a_disabled_one_leaves_nothing()
    {
        var effect = Make<SampleExplosionEffect>(
            """<SampleExplosionEffect targetObj="@Coin" hangpoint="@Heap" targetPos="@Purse" /><Node name="Coin" /><Node name="Heap" /><Node name="Purse" x="300" />"""
        );
        var (arrivals, ends) = (0, 0);

        effect.Play(() => ends++, () => arrivals++, out var count);
        world.Seconds(count + 3);
        Assert.InRange(count, 10, 15);
        Assert.Equal((count, 1, Vector3.One), (arrivals, ends, effect.targetPos!.LocalScale));

        // The effect is disabled while its pieces are under way: the heap must be emptied, and the
        // end callback must stay at the one call from the first run.
        effect.Play(() => ends++, null, out _);
        effect.Enabled = false;
        world.Seconds(20);
        Assert.Equal((0, 1), (effect.hangpoint!.Children.Count, ends));
    }

    [Fact]
    public void A_random_state_sets_its_flag_after_a_while_or_on_leaving()
    {
        var animator = Make<Animator>(
            """<RandomState state="Idle" param="Bored" value="true" random_min_duration="1" random_max_duration="2" /><Animator Clips="villager" DefaultState="Idle" />"""
        );
        // The wait is drawn between 1 and 2 seconds, so 0.9 is too early for any draw and 2.1 is
        // late enough for all.
        world.Seconds(0.9);
        Assert.False(animator.GetFlag("Bored"));
        world.Seconds(1.2);
        Assert.True(animator.GetFlag("Bored"));

        // The flag is cleared first, so only leaving Idle can set it again, and it must do so with
        // no time passing.
        animator.SetFlag("Bored", false);
        animator.Play("Walk");
        Assert.True(animator.GetFlag("Bored"));
    }

    [Fact]
    public void Particles_that_run_out_call_back_once()
    {
        var calls = 0;
        Make<particleCallBack>("""<particleCallBack /><Particles duration="1" life="1" />""").OnCallBack = () =>
            calls++;

        // A particle born at the end of the 1 second of emission lives 1 second more, so the
        // system runs out at about 2 seconds.
        world.Seconds(1.8);
        Assert.Equal(0, calls);
        world.Seconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Each_particle_that_reaches_a_collider_reports_it_once()
    {
        var sparks = Make<particleCallBack>(
            """
            <particleCallBack /><ParticleCollision /><Particles burst="3" life="3" speed="2" direction="0" />
            <BoxCollider name="Wall" x="2.5" /><BoxCollider name="Behind" x="4.5" /><BoxCollider name="Roof" y="2" />
            """
        );
        List<string> hits = [];
        sparks.OnPSColision = other => hits.Add(other.Name);

        // At speed 2 the particles have gone only 1.6 units by now. In their 3 seconds they could
        // go 6, past Behind at 4.5, so its absence from the hits shows that Wall ends their
        // reports.
        world.Seconds(0.8);
        Assert.Empty(hits);
        world.Seconds(3);
        Assert.Equal(["Wall", "Wall", "Wall"], hits);
    }

    private static T Make<T>(string markup)
        where T : Component => Template.FromText($"<Node>{markup}</Node>").Instantiate().GetComponent<T>()!;
}
