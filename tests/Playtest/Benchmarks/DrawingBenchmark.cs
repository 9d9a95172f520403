using Tarnwik.Engine.Interface;
using Tarnwik.Engine.Physics;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What the engine adds to a frame, and how that grows with the scene.</summary>
public sealed class DrawingBenchmark : IBenchmark
{
    private const int Sprites = 1000;
    private const int Labels = 50;

    /// <summary>Growth is measured from each of these numbers of nodes or colliders to the next.</summary>
    private static readonly int[] Sizes = [Sprites / 4, Sprites, Sprites * 4];

    public IEnumerable<Figure> Run()
    {
        yield return Figure.Least("draw_ratio", RatioRounds.Of("sprites"), atMost: 1.2);

        using (var world = SpritesAndLabels())
        {
            yield return new Figure("draw_bytes_per_frame", BareLoop.BytesPerFrameOf(world), AtMost: 1024);
        }

        yield return new Figure("node_growth", Growth(SpriteScene), AtMost: 5);
        yield return new Figure("collider_growth", Growth(ColliderScene), AtMost: 5);
    }

    /// <summary>The sprites that move about the view, and the labels over them.</summary>
    internal static TestWorld SpritesAndLabels()
    {
        var world = SpriteScene(Sprites);
        AddLabels();
        return world;
    }

    /// <summary>The steeper of the steps. Only one world runs at a time, so the sizes take turns in rounds.</summary>
    private static double Growth(Func<int, TestWorld> scene)
    {
        var rounds = Enumerable.Range(0, 5).Select(_ => Array.ConvertAll(Sizes, size => FrameTime(scene(size))));
        var times = rounds.Aggregate((best, round) => [.. best.Zip(round, Math.Min)]);
        return times.Zip(times.Skip(1), (small, large) => large / small).Max();
    }

    private static double FrameTime(TestWorld scene)
    {
        using var world = scene;
        world.FrameSeconds = Clock.FixedStep;
        return Measure.Fastest(() =>
        {
            world.Frames();
            World.Get<DrawQueue>().Build();
        });
    }

    /// <summary>The view widens with the count, so that every sprite is seen and the crowd is as dense.</summary>
    private static TestWorld SpriteScene(int count)
    {
        var world = new TestWorld();
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.OrthographicSize *= MathF.Sqrt((float)count / Sprites);
        foreach (var node in Scatter(count, camera.VisibleArea))
        {
            node.AddComponent<SpriteView>().Sprite = Sprite.Parse("particle_puff");
        }
        return world;
    }

    /// <summary>The field grows with the count, so that each collider has as many neighbours.</summary>
    private static TestWorld ColliderScene(int count)
    {
        var world = new TestWorld();
        foreach (var node in Scatter(count, Rect.Around(Vector2.Zero, new Vector2(MathF.Sqrt(count) * 1.5f))))
        {
            node.AddComponent<CircleCollider>();
            node.AddComponent<ContactCounter>();
        }
        return world;
    }

    private static void AddLabels()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = Screen.Size;
        for (int i = 0; i < Labels; i++)
        {
            Template
                .FromText(
                    $"""<Label text="Timber {i * 137}" fontSize="18" size="200 30" x="{i % 2 * 260 - 130}" y="{i * 18 - 450}" />"""
                )
                .Instantiate(canvas);
        }
    }

    private static IEnumerable<Node> Scatter(int count, Rect area)
    {
        var chance = new Random(1);
        for (int i = 0; i < count; i++)
        {
            var node = new Node("Mover");
            var circler = node.AddComponent<Circler>();
            circler.Centre = area.Min + area.Size * new Vector2(chance.NextSingle(), chance.NextSingle());
            circler.Phase = chance.NextSingle() * MathF.Tau;
            node.LocalPosition = new Vector3(circler.Centre, 0);
            yield return node;
        }
    }

    private sealed class Circler : Component
    {
        private const float Radius = 0.3f;

        public Vector2 Centre;
        public float Phase;

        protected override void OnUpdate()
        {
            var (sine, cosine) = MathF.SinCos(Phase += Clock.DeltaTime);
            Node.LocalPosition = new Vector3(Centre + new Vector2(cosine, sine) * Radius, 0);
        }
    }

    private sealed class ContactCounter : Component, ITriggerListener
    {
        public int Contacts;

        public void OnTriggerEnter(Collider other) => Contacts++;

        public void OnTriggerExit(Collider other) => Contacts--;
    }
}
