namespace Tarnwik.Game.Core.Entities;

/// <summary>A particle effect that plays once and reports its end.</summary>
public class BaseEffect : Entity, IRecycle
{
    private const string SoundLibrary = "velmora.game.sound";

    /// <summary>Real seconds that one play lasts; 0 leaves it to <see cref="Init"/>.</summary>
    public float duration;

    protected int id;
    protected bool is_playing;
    protected Action? callback;

    public override int Id
    {
        get => id;
        set => id = value;
    }
    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    private List<Particles> ActiveParticles => this.Exists() ? GetAllInChildren<Particles>() : [];

    public override void Init(int id)
    {
        this.id = id;
        if (duration == 0)
        {
            duration = GetEffectTime();
        }
    }

    /// <summary>Starts over. Playing again before the end replaces the callback, but not the time of the end.</summary>
    public void Play(Action? callback = null)
    {
        this.callback = callback;
        if (!this.Exists())
        {
            return;
        }

        is_playing = true;
        Node.SetActive(false);
        Node.SetActive(true);
        Resume();
        TimeUtil.AfterRealTime(duration, EndPlay);
    }

    public void CanclePlay()
    {
        is_playing = false;
        callback?.Invoke();
    }

    /// <summary>Freezes the particles; the play still ends on time.</summary>
    public override void Pause() => ActiveParticles.ForEach(particles => particles.Pause());

    public override void Resume() => ActiveParticles.ForEach(particles => particles.Play());

    public virtual float GetEffectTime() =>
        ActiveParticles.Select(particles => particles.Duration).DefaultIfEmpty().Max();

    public virtual void SetOrder(int order) => GetAllInChildren<Renderer>().ForEach(renderer => renderer.Order = order);

    /// <summary>Sets the render layer of the subtree and the sorting layer of its particles, but no order.</summary>
    public virtual void SetLayerAndOrder(string layer, string sortingLayerName)
    {
        TransformUtil.SwitchLayer(Node, layer);
        ActiveParticles.ForEach(particles => particles.SortingLayer = sortingLayerName);
    }

    public virtual void SetScale(Vector3 scale) => Node.LocalScale = scale;

    public Node? GetParent() => Node.Parent;

    public virtual bool OnRecycle()
    {
        callback = null;
        SetScale(Vector3.One);
        return true;
    }

    public override void Dispose() => Node.IfExists()?.Destroy();

    /// <summary>Whether the separately loaded sound library has effects switched on; true without that library.</summary>
    public bool GetMethod()
    {
        if (FeatureLibrary.Load(SoundLibrary)?.GetType("SoundManager") is not { } type)
        {
            return true;
        }

        return type.GetMethod("EffectIsOpen")?.Invoke(Activator.CreateInstance(type), null) is not false;
    }

    private void EndPlay()
    {
        if (is_playing)
        {
            CanclePlay();
        }
    }
}
