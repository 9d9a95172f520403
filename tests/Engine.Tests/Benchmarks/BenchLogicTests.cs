using Tarnwik.Playtest.Benchmarks;

namespace Tarnwik.Engine.Tests.Benchmarks;

public sealed class BenchLogicTests : IDisposable
{
    private static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_floor_paints_again_each_frame_that_the_game_drew_in_its_last_turn_and_only_those()
    {
        var mover = Template
            .FromText(
                """
                <Node>
                  <Camera orthographicSize="4.8" />
                  <SpriteView name="Mover" sprite="white" color="#ff0000cc" />
                  <SpriteView sprite="particle_puff" order="1" />
                  <SpriteView sprite="white" color="#00ff00cc" order="2" />
                </Node>
                """
            )
            .Instantiate()
            .Find("Mover")!;
        var turn = new TurnCopy();

        Vertex[][] PlayATurn(bool[] drawn)
        {
            turn.Begin();
            List<Vertex[]> painted = [];
            foreach (bool isDrawn in drawn)
            {
                mover.LocalPosition += new Vector3(0.5f, 0, 0);
                var list = World.Get<DrawQueue>().Build();
                if (isDrawn)
                {
                    painted.Add(list.GroupedByTexture().Vertices.ToArray());
                }
                turn.Add(list, isDrawn ? new DirtyRegionTracker().Compare(list, Screen.Size) : null);
            }
            turn.Group();
            return [.. painted];
        }

        var first = PlayATurn([true, false, true, true]);
        Assert.Equal(first, turn.Grouped.Select(frame => frame.List.Vertices.ToArray()));
        Assert.Equal(3, first.Distinct(new SameCorners()).Count());

        var second = PlayATurn([true, true]);
        Assert.Equal(second, turn.Grouped.Select(frame => frame.List.Vertices.ToArray()));
    }

    [Fact]
    public void Of_a_frame_drawn_again_in_part_the_floor_takes_only_the_triangles_that_reach_into_its_areas_cut_to_them()
    {
        var scene = Template
            .FromText(
                """
                <Node>
                  <Camera orthographicSize="4.8" />
                  <SpriteView name="Ground" sprite="white" color="#ff000080" scale="12" />
                  <SpriteView name="Haze" sprite="white" color="#ffffff40" scale="12" order="4" />
                  <SpriteView name="Hut" sprite="white" color="#0000ff80" x="-2" y="3" order="5" />
                  <SpriteView name="Puff" sprite="particle_puff" x="2" y="-3" order="6" />
                  <SpriteView name="Spark" sprite="white" color="#00ff0080" scale="0.2" order="3" />
                </Node>
                """
            )
            .Instantiate();
        var reuse = new DirtyRegionTracker();
        DrawList list;
        DirtyRegion drawn;
        int moves = 0;
        do
        {
            scene.Find("Spark")!.LocalPosition += new Vector3(0.3f, 0, 0);
            world.Frames();
            list = World.Get<DrawQueue>().Build();
            drawn = reuse.Compare(list, Screen.Size);
        } while (drawn.IsWhole && ++moves < 10);
        Assert.False(drawn.IsDrawnDirect || drawn.IsWhole || drawn.IsNone);
        var turn = new TurnCopy();

        turn.Begin();
        turn.Add(list, drawn);
        turn.Group();

        var floor = turn.Grouped.Single().List;
        var reaching = TrianglesWithin(list, drawn.BackgroundVertices, drawn.Areas);
        Assert.Equal(reaching, TrianglesWithin(floor, 0, [Everywhere]));
        Assert.All(floor.Batches.ToArray(), batch =>
            Assert.Contains(batch.Scissor, drawn.Areas.Select(area => batch.Scissor.Intersect(area)))
        );
    }

    /// <summary>The triangles from the given vertex whose boxes reach into one of the areas, within their batch's scissor.</summary>
    private static HashSet<(Vector2, Vector2, Vector2)> TrianglesWithin(
        DrawList list,
        int firstVertex,
        IReadOnlyList<Rect> areas
    )
    {
        var found = new HashSet<(Vector2, Vector2, Vector2)>();
        var batches = list.Batches;
        for (int index = 0; index < batches.Length; index++)
        {
            int end = index + 1 < batches.Length ? batches[index + 1].FirstVertex : list.Vertices.Length;
            for (int corner = Math.Max(firstVertex, batches[index].FirstVertex); corner < end; corner += 3)
            {
                var (a, b, c) = (
                    list.Vertices[corner].Position,
                    list.Vertices[corner + 1].Position,
                    list.Vertices[corner + 2].Position
                );
                var box = Rect.FromCorners(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
                var scissor = batches[index].Scissor;
                if (areas.Any(area => box.Overlaps(scissor.Intersect(area))))
                {
                    found.Add((a, b, c));
                }
            }
        }
        return found;
    }

    [Fact]
    public void Grouping_by_texture_keeps_triangles_cut_to_a_clip_apart_from_the_rest()
    {
        Template
            .FromText(
                """
                <Node>
                  <Camera name="Main" orthographicSize="4.8" />
                  <Node><Canvas renderMode="Camera" camera="@Main"/>
                    <Node size="1 1"><Clip /><Node size="3 3"><Image color="#00ff00ee"/></Node></Node>
                    <Node size="3 3"><Image color="#0000ffee"/></Node>
                  </Node>
                </Node>
                """
            )
            .Instantiate();
        var list = World.Get<DrawQueue>().Build();

        var grouped = list.GroupedByTexture();

        var kinds = list.Batches.ToArray().Select(batch => (batch.Texture, batch.Scissor)).Distinct();
        Assert.Equal(kinds, grouped.Batches.ToArray().Select(batch => (batch.Texture, batch.Scissor)));
        Assert.Equal(2, grouped.Batches.Length);
    }

    [Fact]
    public void A_ratio_leaves_out_what_runs_between_the_turns()
    {
        static void Briefly() => Thread.Sleep(5);

        double ratio = Measure.Ratio(Briefly, Briefly, runs: 9, between: () => Thread.Sleep(50));

        Assert.InRange(ratio, 1 / 3.0, 3);
    }

    /// <summary>
    /// The window builds and diffs its lists on a worker thread, so a frame's bytes are not all its own thread's.
    /// </summary>
    [Fact]
    public void The_bytes_of_a_run_count_what_it_has_another_thread_allocate()
    {
        const int Handed = 64 * 1024;
        static void HandOver()
        {
            var other = new Thread(() => GC.KeepAlive(new byte[Handed]));
            other.Start();
            other.Join();
        }

        double bytes = Measure.Bytes(HandOver, runs: 10);

        Assert.True(bytes >= Handed, $"{bytes} bytes counted of the {Handed} that the other thread allocated each run");
    }

    [Theory]
    [InlineData(new[] { 1.2, 0.8, 1.0 }, new[] { 60.0, 59.5, 60.0 }, 0.8, true)]
    [InlineData(new[] { 1.2, 0.8, 1.0 }, new[] { 60.0, 57.9, 60.0 }, 1.0, true)]
    [InlineData(new[] { 1.2, 0.8, 1.0 }, new[] { 60.0, 58.0, 60.0 }, 0.8, true)]
    [InlineData(new[] { 1.6, 1.7, 1.2 }, new[] { 60.0, 60.0, 40.0 }, 1.6, false)]
    [InlineData(new[] { 0.9, 0.8, 1.0 }, new[] { 50.0, 45.0, 40.0 }, double.NaN, false)]
    public void A_still_screen_counts_only_the_minutes_that_kept_the_games_pace_and_is_held_to_half_its_cores_drawn_anew(
        double[] cores,
        double[] framesPerSecond,
        double figure,
        bool meetsGoal
    )
    {
        StillSitting.Minute[] minutes =
        [
            .. cores.Zip(framesPerSecond, (core, rate) => new StillSitting.Minute(core, rate)),
        ];

        var panel = StillScreenBenchmark.FiguresOf(new StillSitting.Result(minutes, minutes)).First();

        Assert.Equal(figure, panel.Value);
        Assert.Equal(meetsGoal, panel.IsWithinLimits);
        Assert.Equal((cores.Min(), Measure.Median(cores), cores.Max()), panel.Spread);
    }

    [Theory]
    [InlineData(true, new[] { 1.0, 2.0 }, 0)]
    [InlineData(true, new[] { 1.0, 2.5 }, 1)]
    [InlineData(true, new double[0], 1)]
    [InlineData(false, new[] { 1.0 }, 1)]
    public void The_bench_fails_when_a_figure_misses_its_goal_or_a_benchmark_fails(
        bool allRan,
        double[] values,
        int code
    )
    {
        var figures = values.Select((value, index) => new Figure($"figure_{index}", value, AtMost: 2)).ToList();

        Assert.Equal(code, Tarnwik.Playtest.Commands.BenchCommand.ExitCodeOf(allRan, figures));
    }

    [Fact]
    public void A_figure_without_a_goal_that_could_not_be_measured_fails_nothing()
    {
        Figure[] figures = [new("measured", 1, AtMost: 2), new("not_measured", double.NaN)];

        Assert.Equal(0, Tarnwik.Playtest.Commands.BenchCommand.ExitCodeOf(allRan: true, figures));
    }

    private sealed class SameCorners : IEqualityComparer<Vertex[]>
    {
        public bool Equals(Vertex[]? a, Vertex[]? b) => a.AsSpan().SequenceEqual(b);

        public int GetHashCode(Vertex[] corners) => corners.Length;
    }
}
