namespace Tarnwik.Engine.Drawing;

/// <summary>
/// A source of short-lived sprites: snow, smoke, sparks. It only keeps time while it runs; the particles are moved when
/// they are drawn, so a run without a window pays nothing for them. Distances are in the node's units, angles in degrees.
/// </summary>
public sealed partial class Particles : Renderer
{
    /// <summary>The material vector whose first number, 0 to 1, turns <see cref="StormRate"/> and its wind on.</summary>
    public const string StormProperty = "_RGBA_MASK";

    /// <summary>Seconds played before <see cref="resumedAt"/>.</summary>
    private double played;
    private double resumedAt;
    private bool isRunning;

    /// <summary>The age at which <see cref="Stop"/> ended the emission.</summary>
    private double stoppedAtAge;

    public Sprite? Sprite { get; set; }

    /// <summary>Seconds of emission; the length of one round when looping.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Further particles a second at full storm.</summary>
    public float StormRate { get; set; }

    /// <summary>Added to every particle's velocity at full storm.</summary>
    public Vector2 StormWind { get; set; }

    /// <summary>Particles start anywhere in a box of this size around the node, plus anywhere within the radius.</summary>
    public Vector2 Area { get; set; }
    public float Radius { get; set; }

    /// <summary>Particles stay where they are when the node moves on.</summary>
    public bool WorldSpace { get; set; }

    public FloatRange Life { get; set; } = 1;
    public FloatRange Speed { get; set; }

    /// <summary>The middle of the fan in which particles leave; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of that fan.</summary>
    public float Spread { get; set; }
    public Vector2 Gravity { get; set; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>How far a particle swings from side to side.</summary>
    public float Sway { get; set; }

    public FloatRange Diameter { get; set; } = 0.2f;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float Grow { get; set; } = 1;

    /// <summary>The angle at birth, and its change a second.</summary>
    public FloatRange Tilt { get; set; }
    public FloatRange Spin { get; set; }

    /// <summary>Turns the sprite's right side the way the particle flies.</summary>
    public bool AlignToMotion { get; set; }

    /// <summary>The colour at death; without one the colour stays.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The shares of a life spent appearing and vanishing.</summary>
    public float FadeIn { get; set; }
    public float FadeOut { get; set; } = 0.3f;

    /// <summary>Running, and either emitting or with particles that may still live.</summary>
    public bool IsPlaying => isRunning && !IsOver;

    public bool IsPaused => !isRunning && !IsOver;

    protected override Rect LocalBounds =>
        Rect.Around(Vector2.Zero, Area + new Vector2(2 * (Radius + Speed.Most * Life.Most) + Diameter.Most));

    private double Age => played + (isRunning ? Clock.Time - resumedAt : 0);

    private double EmissionEnd => Loop ? stoppedAtAge : Math.Min(stoppedAtAge, Duration);

    private bool IsOver => stoppedAtAge == 0 || Age > EmissionEnd + Life.Most;

    /// <summary>Goes on after a pause; starts from the beginning when stopped or over.</summary>
    public void Play()
    {
        if (IsOver || double.IsFinite(stoppedAtAge))
        {
            Restart();
        }
        else if (!isRunning)
        {
            (resumedAt, isRunning) = (Clock.Time, true);
        }
    }

    public void Pause() => (played, isRunning) = (Age, false);

    /// <summary>Ends the emission; the particles in flight live on.</summary>
    public void Stop() => stoppedAtAge = Math.Min(stoppedAtAge, Age);

    /// <summary>Removes the particles in flight.</summary>
    public void Clear()
    {
        live.Clear();
        simulatedAge = Age;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected override void OnDisable()
    {
        Clear();
        (stoppedAtAge, isRunning) = (0, false);
    }

    private void Restart()
    {
        live.Clear();
        simulatedAge = 0;
        played = Prewarm ? Life.Most : 0;
        (resumedAt, isRunning, stoppedAtAge) = (Clock.Time, true, double.PositiveInfinity);
    }
}
