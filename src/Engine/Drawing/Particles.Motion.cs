/*
 * Advances a source's particles lazily and draws them. Draw and EndWhere both begin with CatchUp,
 * which brings the live list from simulatedAge up to Age in short steps; a second call at the same
 * Age does nothing. Each step adds births, then moves what lives and removes what has reached its
 * Life. Restart and Clear empty the list and reset simulatedAge together, and the two must stay in
 * line.
 */
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class Particles
{
    private const double LongestStep = 1.0 / 30;
    private const int MostParticles = 2000;
    private const float SwayRadiansPerSecond = 2;

    private readonly List<Particle> live = [];
    private double simulatedAge;

    /// <summary>The fraction of a particle left over from earlier steps.</summary>
    private float owed;

    /// <summary>Moves the particles up to now, and ends those whose place in the world passes the test.</summary>
    internal void EndWhere(Random scatter, Predicate<Vector2> endsAt)
    {
        // Sway is left out of the tested place, since it is added only when drawing.
        var toWorld = Node.WorldMatrix.Flat();
        CatchUp(toWorld, scatter);
        live.RemoveAll(particle =>
            endsAt(Vector2.Transform(particle.Position, WorldSpace ? particle.BirthFrame : toWorld))
        );
    }

    protected override void Draw(DrawList list)
    {
        // Kept before the loop, which overwrites the list's transform for each particle.
        var toWorld = list.Transform;
        CatchUp(toWorld, list.Scatter);
        var sprite = Sprite ?? Sprite.White;
        // Both corners are divided by the same number, so the sprite keeps its proportions and
        // Diameter scales it.
        var shape = Rect.FromCorners(sprite.Bounds.Min / sprite.Size.X, sprite.Bounds.Max / sprite.Size.X);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(live))
        {
            // Stays below 1 and never divides by zero, as Move has removed each particle whose Age
            // reached its Life.
            float progress = particle.Age / particle.Life;
            list.Transform = PlacementOf(particle, progress) * (WorldSpace ? particle.BirthFrame : toWorld);
            list.Sprite(sprite, shape, ColorAt(progress));
        }
    }

    private Matrix3x2 PlacementOf(in Particle particle, float progress)
    {
        float heading = AlignToMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
        float angle = heading + float.DegreesToRadians(particle.Tilt + particle.Spin * particle.Age);
        float swing = Sway * MathF.Sin(particle.SwayPhase + particle.Age * SwayRadiansPerSecond);
        // The translation is set after scaling, so that size does not stretch the position.
        var placement = Matrix3x2.CreateRotation(angle) * (particle.Diameter * float.Lerp(1, Grow, progress));
        placement.Translation = particle.Position + new Vector2(swing, 0);
        return placement;
    }

    private Color ColorAt(float progress)
    {
        // A fade of 0 fails its comparison and so is never divided by. With FadeOut 0.3, progress
        // 0.85 leaves 0.15 / 0.3, half the alpha.
        var color = EndColor is { } end ? Color.Lerp(Color, end, progress) : Color;
        float appeared = progress < FadeIn ? progress / FadeIn : 1;
        float left = 1 - progress < FadeOut ? (1 - progress) / FadeOut : 1;
        return color.WithAlpha(color.A * appeared * left);
    }

    /// <summary>Nothing born more than a lifetime ago is left, so a long gap costs no more than one lifetime.</summary>
    private void CatchUp(Matrix3x2 toWorld, Random scatter)
    {
        double age = Age;
        if (age - simulatedAge > Life.Most)
        {
            live.Clear();
            simulatedAge = age - Life.Most;
        }

        float storm = Math.Clamp(Material?.GetFloat(StormProperty) ?? 0, 0, 1);
        while (simulatedAge < age)
        {
            double next = Math.Min(age, simulatedAge + LongestStep);
            // Births end at EmissionEnd, while movement goes on to next.
            int births = BirthsBetween(simulatedAge, Math.Min(next, EmissionEnd), storm);
            // Births beyond the cap are dropped, not owed to a later step.
            for (; births > 0 && live.Count < MostParticles; births--)
            {
                live.Add(Spawn(toWorld, scatter));
            }
            Move((float)(next - simulatedAge), StormWind * storm);
            simulatedAge = next;
        }
    }

    private int BirthsBetween(double from, double to, float storm)
    {
        bool isFirst = from == 0 && stoppedAtAge > 0;
        int bursts = isFirst ? 1 : 0;
        if (to > from && Loop && Duration > 0)
        {
            // Counts the round starts in the step, including the one at 0: with Duration 2, going
            // from 1.99 to 2.01 gives 2 - 1, one burst.
            bursts = (int)(Math.Ceiling(to / Duration) - Math.Ceiling(from / Duration));
        }

        // At 36 a second, a step of 1/30 owes 1.2: one is born and 0.2 carries over.
        owed += (Rate + StormRate * storm) * (float)Math.Max(to - from, 0);
        int steady = (int)owed;
        owed -= steady;
        return steady + bursts * Burst;
    }

    private Particle Spawn(Matrix3x2 toWorld, Random scatter)
    {
        static Vector2 Towards(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
        var inBox = Area * new Vector2(scatter.NextSingle() - 0.5f, scatter.NextSingle() - 0.5f);
        // The square root spreads particles evenly over the disc; without it they would crowd the
        // middle.
        var inDisc = Towards(scatter.NextSingle() * MathF.Tau) * Radius * MathF.Sqrt(scatter.NextSingle());
        float heading = float.DegreesToRadians(Direction + Spread * (scatter.NextSingle() - 0.5f));
        return new Particle
        {
            Position = inBox + inDisc,
            Velocity = Towards(heading) * Speed.Roll(scatter),
            Life = Life.Roll(scatter),
            Diameter = Diameter.Roll(scatter),
            Tilt = Tilt.Roll(scatter),
            Spin = Spin.Roll(scatter),
            SwayPhase = scatter.NextSingle() * MathF.Tau,
            BirthFrame = toWorld,
        };
    }

    private void Move(float seconds, Vector2 wind)
    {
        // The exponential makes the loss from drag the same however the time is cut into steps.
        float speedKept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(live))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * speedKept + Gravity * seconds;
            // Wind shifts the position without entering the velocity, so it neither builds up nor
            // suffers drag.
            particle.Position += (particle.Velocity + wind) * seconds;
        }
        live.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Diameter;
        public float Tilt;
        public float Spin;
        public float SwayPhase;

        /// <summary>Where the source stood when the particle left it.</summary>
        public Matrix3x2 BirthFrame;
    }
}
