namespace Tarnwik.Game.Fight;

/// <summary>Anything on the field: it follows the fight's pause and hears of each contact once.</summary>
public class XFightObj : BaseRole
{
    protected Collider? xCollider2D;
    protected List<Particles>? particleSystems;

    /// <summary>The order with which each of the particle systems was authored.</summary>
    protected int[] initPSortOrder = [];

    /// <summary>What has been touched in this life.</summary>
    private readonly HashSet<Node> lstTrigers = [];

    protected static XFightSetting Setting => XFightSetting.DefaultSetting;
    protected static XFightController Fight => XFightController.instance;

    public override void Init(int id)
    {
        base.Init(id);
        lstTrigers.Clear();
        xCollider2D?.IsTrigger = true;
        SetColiderEnable(true);
        TransformUtil.SwitchLayer(Node, Setting.RenderLayer);
        SetSortLayer(Setting.RenderSortLayer);

        // What arrives during a pause has missed the event.
        if (Fight.isPause)
        {
            Pause();
        }
    }

    /// <summary>Searches only once, so that effects which are attached later never count as its parts.</summary>
    public override void FindComs()
    {
        if (particleSystems == null)
        {
            particleSystems = GetAllInChildren<Particles>(includeInactive: true);
            initPSortOrder = [.. particleSystems.Select(particles => particles.Order)];
            xCollider2D = GetComponent<Collider>();
            base.FindComs();
        }
    }

    public override void Pause()
    {
        base.Pause();
        PauseParticles(true);
    }

    public override void Resume()
    {
        base.Resume();
        PauseParticles(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (lstTrigers.Add(other.Node))
        {
            OnHitObj(other.Node);
        }
    }

    /// <summary>Puts it at the origin of a node of the field.</summary>
    public void SetParent(Node parent)
    {
        Node.SetParent(parent, keepWorldPlacement: false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
    }

    public virtual Vector3 GetPosition() => Node.Position;

    public void SetColiderEnable(bool value) => xCollider2D?.Enabled = value;

    public void PlaySound(int soundId)
    {
        if (DataManager.instance.GetDataById<SoundTable>(soundId) is { } sound)
        {
            SimpleSoundManager.Instance.PlaySound(sound.soundResource);
        }
    }

    public virtual void AddBuff(Buff buff) { }

    /// <summary>One tick of a buff.</summary>
    public virtual void UpdateBuff(Buff buff) { }

    public virtual void RemoveBuff(Buff buff) { }

    public override bool OnRecycle()
    {
        lstTrigers.Clear();
        return true;
    }

    protected override void OnEnable() => XFightEvent.PauseFight += onPauseFight;

    protected override void OnDisable() => XFightEvent.PauseFight -= onPauseFight;

    protected virtual void onPauseFight(bool value)
    {
        if (value)
        {
            Pause();
        }
        else
        {
            Resume();
        }
    }

    protected virtual void OnHitObj(Node other) { }

    private void PauseParticles(bool value)
    {
        foreach (var particles in particleSystems?.Where(particles => particles.IsLive) ?? [])
        {
            if (value)
            {
                particles.Pause();
            }
            else
            {
                particles.Play();
            }
        }
    }
}
