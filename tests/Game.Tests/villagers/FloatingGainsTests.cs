using Tarnwik.Game.UI.Tips;
using Tarnwik.Game.Village.Bars;
using Tarnwik.Game.Villagers.Display;

namespace Tarnwik.Game.Tests.Villagers;

/// <summary>
/// The tips that float up from the bars are kept hidden once they have floated away and shown again for later gains.
/// Each frame must be drawn just as when every gain had a copy of its own, made afresh and destroyed after its stay.
/// </summary>
public sealed class FloatingGainsTests : IDisposable
{
    private const int Wood = 101;

    /// <summary>A work slot's bar and a need's bar, each with its original gain, and a shield to lay over the slot's.</summary>
    private const string Markup = """
        <Node name="Post" size="400 400">
          <Canvas />
          <VillagerInteactionBar canvas="@." flutterTipPrfab="@SlotGain" />
          <Node name="SlotGains" size="0 0">
            <Image name="Shield" style="decoration" sprite="kit_circle" color="paper" size="90 90" y="40" active="false" />
            <Use piece="floating_gain" name="SlotGain" />
          </Node>
          <Column name="Bars" size="60 60" y="-120">
            <Use piece="need_bar" name="Warmth" icon="item_warmth" colour="flame" />
          </Column>
          <Use piece="floating_gain" y="-100">
            <LayoutItem Ignore="true" />
          </Use>
        </Node>
        """;

    /// <summary>
    /// The frames at which each bar floats a gain: three a fifth of a second apart, and once they have gone three again;
    /// two while the shield lies over the tips waiting; a run of more than are kept; and gains far enough apart that
    /// the one before has gone while the one before that is still up.
    /// </summary>
    private static readonly int[] SlotGainFrames =
    [
        0,
        12,
        24,
        150,
        162,
        174,
        260,
        270,
        360,
        364,
        368,
        372,
        376,
        380,
        384,
        420,
        460,
        500,
        540,
    ];

    private static readonly int[] NeedGainFrames = [6, 18, 156, 168, 366, 374, 382, 430, 470, 510, 550];

    /// <summary>The first gains have floated away; the next float up in the frames after, before the shield is shown.</summary>
    private const int Rested = 140;

    private const int Floating = 180;

    private const int ShieldShown = 250;
    private const int ShieldHidden = 340;
    private const int Frames = 640;

    private readonly ScriptedPlayer game = ScriptedPlayer.OnBareInterface();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gains_floated_by_kept_tips_are_drawn_frame_for_frame_as_by_copies_made_afresh()
    {
        Play(kept: 0);
        var fresh = Play(kept: 0);
        var kept = Play(kept: FloatingGains.KeptForABar);

        Assert.Equal(fresh.Count, kept.Count);
        for (var frame = 0; frame < fresh.Count; frame++)
        {
            Assert.True(fresh[frame].SameAs(kept[frame]), $"frame {frame} is drawn otherwise");
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(FloatingGains.KeptForABar, false)]
    public void Gains_floated_again_by_kept_tips_change_the_scenes_structure_no_more(int kept, bool changes)
    {
        var drawn = Play(kept);

        Assert.False(drawn[Rested].SameAs(drawn[Floating]));
        Assert.Equal(changes, drawn[Rested].Structure != drawn[ShieldShown - 1].Structure);
    }

    /// <summary>Shows the bars, floats their gains and takes each frame's list; the bars are destroyed after.</summary>
    private List<Drawn> Play(int kept)
    {
        var post = ScriptedPlayer.ShowOnMainCanvas(Markup);
        var slot = post.GetComponent<VillagerInteactionBar>()!;
        var need = post.Find("Bars/Warmth")!.GetComponent<VillagerStateView>()!;
        (slot.GainsKept, need.GainsKept) = (kept, kept);
        var shield = post.Find("SlotGains/Shield")!;
        var graph = World.Get<SceneGraph>();
        var queue = World.Get<DrawQueue>();
        var drawn = new List<Drawn>();
        for (var frame = 0; frame < Frames; frame++)
        {
            if (SlotGainFrames.Contains(frame))
            {
                slot.PlayFlutter($"+{frame}", true, UIConst.Atlas_Item, Icon);
            }

            if (NeedGainFrames.Contains(frame))
            {
                need.PlayFlutter($"+{frame % 7}", frame % 2 == 0, UIConst.Atlas_Item, Icon);
            }

            if (frame == ShieldShown)
            {
                shield.MoveToLastSibling();
            }

            shield.SetActive(frame is >= ShieldShown and < ShieldHidden);
            game.Host.Frames();
            drawn.Add(new Drawn(queue.Build(), graph.StructureVersion));
        }

        post.DestroyNow();
        game.Host.Frames();
        return drawn;
    }

    private static string Icon => DataManager.instance.GetIcon(DataManager.instance.GetDataById<ItemTable>(Wood)!.icon);

    private sealed class Drawn(DrawList list, int structure)
    {
        public int Structure => structure;

        private readonly Vertex[] corners = list.Vertices.ToArray();
        private readonly DrawBatch[] batches = list.Batches.ToArray();

        public bool SameAs(Drawn other) => corners.SequenceEqual(other.corners) && batches.SequenceEqual(other.batches);
    }
}
