/*
 * Checks how effects, roles, sprite tints, line bolts and curved flights behave as time passes in
 * a TestWorld. Make builds a node from markup and puts the component under test on it; a test then
 * calls that component and moves time on with world.Seconds or world.Frames. Callbacks write words
 * into the calls list, so that both their number and their order can be checked.
 */
using Tarnwik.Game.Core.Effects;
using Tarnwik.Game.Core.Entities;

namespace Tarnwik.Game.Tests.Core;

public sealed class EntityTests : IDisposable
{
    private readonly TestWorld world = new(
        content: (
            "animations/test_role.xml",
            """
            <AnimationSet>
              <Clip name="Idle" length="1" loop="true" />
              <Clip name="Attack" length="1"><Event time="0.5" name="Hit" /></Clip>
            </AnimationSet>
            """
        )
    );

    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_effect_lasts_as_its_longest_particles_and_a_second_play_ends_with_the_first()
    {
        var effect = Make<BaseEffect>("""<Particles name="A" duration="1.5" /><Particles name="B" duration="3" />""");
        effect.Init(-1);

        effect.Play(() => calls.Add("first"));
        world.Seconds(2.9);
        // Played again at 2.9 s, the effect still ends at 3 s, its longest particles' time, and
        // calls the newer callback only. The last wait runs to 7.1 s, beyond the 5.9 s at which a
        // restarted effect would have ended, to show that no further call comes.
        effect.Play(() => calls.Add("second"));
        Assert.Empty(calls);
        world.Seconds(0.2);
        Assert.Equal(["second"], calls);
        world.Seconds(4);
        Assert.Single(calls);
    }

    [Fact]
    public void A_paused_role_neither_hits_nor_finishes_its_clip()
    {
        var role = Make<BaseRole>("""<Animator Clips="test_role" /><GameAnimationEventReceiver />""");
        role.GetComponent<GameAnimationEventReceiver>()!.OnHit = () => calls.Add("hit");
        role.Init(1);

        // The clip lasts 1 s with its hit at 0.5 s. Two paused seconds would have covered both, so
        // the 1.1 s after Resume must play the clip from its start and give the hit before the
        // end.
        role.PlayAnimation("Attack", 0, () => calls.Add("done"));
        role.Pause();
        world.Seconds(2);
        Assert.Empty(calls);
        role.Resume();
        world.Seconds(1.1);

        Assert.Equal(["hit", "done"], calls);
    }

    [Fact]
    public void Flipping_twice_leaves_the_figure_and_its_shadow_mirrored()
    {
        var role = Make<BaseRole>("""<Rig name="Body" /><Node name="Ground"><SpriteView name="shadow" /></Node>""");

        role.SetflipX(-1);
        // The second call tells a scale that is set from one that is multiplied: -1 times -1 would
        // bring the parts back to 1.
        role.SetflipX(-1);

        Assert.All(role.Node.Children, part => Assert.Equal(-1, part.LocalScale.X));
    }

    [Fact]
    public void A_blink_spares_shadows_and_leaves_the_sprites_white()
    {
        var blink = Make<BlinkMaterials>(
            """<SpriteView name="Coat" color="#ffff00" /><SpriteView name="shadow" color="#808080" />"""
        );
        // Reads the sprites afresh at each call, so the same expression serves during the blink
        // and after it.
        IEnumerable<Color> Colors() => blink.GetAllInChildren<SpriteView>().Select(view => view.Color);
        var grey = Color.Parse("#808080");

        blink.StartBlinking();
        Assert.Equal([Color.Red, grey], Colors());
        world.Seconds(1);

        // The coat was drawn in yellow but ends white, not yellow; the sprite named shadow keeps
        // its grey throughout.
        Assert.Equal([Color.White, grey], Colors());
    }

    [Fact]
    public void A_tint_gives_each_sprite_the_colour_passed_whatever_it_was_drawn_in()
    {
        var tint = Make<BlinkMaterials>("""<SpriteView name="Coat" color="#808080" />""");
        var coat = tint.GetInChildren<SpriteView>()!;
        var night = Color.Parse("#5a6aa0");
        // White as soon as the component is on, though the markup says grey, so the tints below
        // show exactly the colour passed instead of a mix with the grey.
        Assert.Equal(Color.White, coat.Color);

        tint.SetDayNightColor(night, Color.Black, 0);
        Assert.Equal(night, coat.Color);
        tint.SetColor(tint.blinkingColor, 0);
        Assert.Equal(Color.Red, coat.Color);
        tint.TweeDayNightColor(night, Color.White, Color.Black, Color.White, 0, duration: 0.5f);
        world.Seconds(1);
        Assert.Equal(Color.White, coat.Color);
    }

    [Fact]
    public void A_blink_begun_again_runs_beside_the_first_sharing_its_time_and_ends_white()
    {
        var blink = Make<BlinkMaterials>("""<SpriteView name="Coat" color="#ffff00" />""");
        var coat = blink.GetInChildren<SpriteView>()!;
        int TintedFrames(int frames)
        {
            var tinted = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                // The colour is read before the frame runs, so the first reading sees what
                // StartBlinking itself has set.
                tinted += coat.Color == Color.White ? 0 : 1;
                world.Frames();
            }

            return tinted;
        }

        blink.StartBlinking();
        var alone = TintedFrames(frames: 60);
        blink.StartBlinking();
        // A few frames go by so that the next blink begins while this one is still running.
        TintedFrames(frames: 3);
        blink.StartBlinking();
        var beside = TintedFrames(frames: 60);

        // Both blinks count the same time from naught, so together they reach its end sooner than one alone.
        Assert.InRange(beside, 1, alone - 1);
        Assert.Equal(Color.White, coat.Color);
    }

    [Fact]
    public void Each_copy_of_a_line_bolt_has_its_own_ends()
    {
        var bolt = Make<ChainLightningLineRender>(
            """<LineView name="Line" x="1" points="0 0; 0 0; 0 0; 0 0; 0 0; 0 0" />"""
        );
        var copy = bolt.CopyWithNode();

        // Points are relative to the line's own node, which stands at x = 1, so the end at (4, 2)
        // is stored as (3, 2) and the start as (-1, 0). The copy was taken beforehand and must
        // keep its zeros.
        bolt.SetNode(Vector3.Zero, new Vector3(4, 2, 0));

        Assert.Equal(
            (new Vector2(-1, 0), new Vector2(3, 2)),
            (bolt.lineRenderer!.Points[0], bolt.lineRenderer.Points[5])
        );
        Assert.Equal(Vector2.Zero, copy.lineRenderer!.Points[5]);
    }

    [Fact]
    public void A_new_flight_completes_the_old_one_and_follows_its_curve()
    {
        var fly = new Node("Coin").AddComponent<BezierFly>();
        (fly.iType, fly.pC1, fly.pEnd, fly.fDuration) = (2, new Vector3(2, 4, 0), new Vector3(4, 0, 0), 1);
        fly.onComplete = _ => calls.Add("landed");

        fly.play();
        // This second play completes the first flight, which gives the one "landed"; at 0.5 s of 1
        // s the second is still in the air. Halfway from the origin, the curve lies at half of (2,
        // 4) plus a quarter of (4, 0), which is (2, 2).
        fly.play();
        world.Seconds(0.5);

        Assert.Single(calls);
        Assert.InRange(Vector3.Distance(new Vector3(2, 2, 0), fly.Node.Position), 0, 0.1f);
    }

    /// <summary>
    /// The component is added after the template is built, so its children are already there when
    /// it arrives.
    /// </summary>
    private static T Make<T>(string children)
        where T : Component, new() => Template.FromText($"<Node>{children}</Node>").Instantiate().AddComponent<T>();
}
