/*
 * Drives a projectile through its life with a state machine whose flying and hit handlers are
 * virtual, so that subclasses can replace single stages. Init places it and rests the machine in
 * None; Fire runs through Start into Flying, where each fixed step moves it. Its last hit leads to
 * Hit, the end of its range straight to End, which hands it back to the pool. RecordDefaultTrans
 * must run before Init, and MoveDirection must be set before Fire.
 */
namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A projectile that flies straight until it has used up its hits or its range.</summary>
public partial class XFightBullet : XFightObj, ITriggerListener
{
    /// <summary>Children with this in their names are the looks that skills switch on.</summary>
    private const string EffectChildMark = "Bullet_";

    protected BulletParam bulletParam = new();

    /// <summary>World units flown; lightning counts seconds with it.</summary>
    protected float curMoveDistance;

    private readonly List<bulletEffectRecord> lst_effect_records = [];
    private FSM<BulletState>? fsm;

    /// <summary>Null until the authored look has been recorded.</summary>
    private Vector3? recordScale;

    /// <summary>Its place among the projectiles of its shot; set before <see cref="Init(BulletParam)"/>.</summary>
    public int iBulletIndex { get; set; }
    public Vector3 MoveDirection { get; set; }
    public BulletState state { get; private set; }
    public Action<XFightBullet>? OnEnterHit { get; set; }
    public Action<XFightBullet>? OnDisappear { get; set; }

    public virtual void Init(BulletParam param)
    {
        Init(param.id);
        // Kept by reference, and hits write to its attack, piercingCount and splitCount, so each
        // projectile needs a record of its own.
        bulletParam = param;
        curMoveDistance = 0;
        xCollider2D?.ContactTags.Clear();
        xCollider2D?.ContactTags.Add(param.targetTag ?? "");
        InitTrans();
        InitFSM();
        // Comes after InitTrans, because the lightning creates its links there and its SetOrder
        // must reach them.
        SetOrder(Setting.sortOrderBullet);
    }

    public void Fire() => ChangeState(BulletState.Start);

    public void ChangeState(BulletState next)
    {
        // Set before the machine runs, as an enter handler may change the state again: Fire sets
        // Start, whose handler sets Flying, and an assignment placed after the call would put
        // Start back.
        state = next;
        fsm?.ChangeState(next);
    }

    public void SetVisible(bool value) => Node.SetActive(value);

    public override void SetSortLayer(string sortingLayerName)
    {
        particleSystems?.ForEach(particles => particles.SortingLayer = sortingLayerName);
        base.SetSortLayer(sortingLayerName);
    }

    /// <summary>Inside a sorting group the particles keep their authored places.</summary>
    public override void SetOrder(int sortingOrder)
    {
        for (var i = 0; sortGroup == null && i < initPSortOrder.Length; i++)
        {
            particleSystems![i].Order = sortingOrder + initPSortOrder[i];
        }

        base.SetOrder(sortingOrder);
    }

    /// <summary>Remembers the authored look, once for each pooled object.</summary>
    public void RecordDefaultTrans()
    {
        // A pooled object comes here on every use; without the test its children would be recorded
        // again each time.
        if (recordScale == null)
        {
            recordScale = Node.LocalScale;
            var children = Node.FindAllExSelf(EffectChildMark, equal: false);
            lst_effect_records.AddRange(
                children.Select(child => new bulletEffectRecord(child, child.ActiveSelf, child.LocalScale))
            );
        }
    }

    public void RestoreToDefaultTrans()
    {
        Node.LocalScale = recordScale ?? Node.LocalScale;
        foreach (var child in lst_effect_records)
        {
            child.trans.SetActive(child.recordActive);
            child.trans.LocalScale = child.recordScale;
        }
    }

    public override bool OnRecycle()
    {
        Tweens.Kill(Node);
        // Lets the manager restore the authored look and drop the projectile from its list before
        // the node goes back to the pool.
        XFightEvent.RecycleBullet?.Invoke(this);
        base.OnRecycle();
        GamePool.instance.RecycleBulletPrefab(Node);
        return true;
    }

    protected override void OnFixedStep()
    {
        if (!isPause)
        {
            fsm?.Update();
        }
    }

    protected virtual void InitTrans() => Place(bulletParam.initPos);

    /// <summary>Puts it somewhere, in the size and look that its skills give it.</summary>
    protected void Place(Vector3 position)
    {
        Node.Position = position;
        Node.LocalScale = bulletParam.initScale;
        InitEffectScale();
    }

    protected virtual void _OnEnterFlying()
    {
        curMoveDistance = 0;
        FaceFlight();
    }

    protected virtual void FaceFlight() => Node.Angle = MoveDirection.XY().Angle();

    protected virtual void _OnUpdateFlying() => MoveBullet();

    protected virtual void MoveBullet()
    {
        Advance(bulletParam.speed);
        // Range is checked after the move, so it can be overshot by part of a step: at 0.2 units a
        // step, a maxDistance of 0.5 ends the flight at 0.6. This way out skips Hit, and with it
        // OnEnterHit.
        if (curMoveDistance >= bulletParam.maxDistance)
        {
            ChangeState(BulletState.End);
        }
    }

    /// <summary>Flies for one step.</summary>
    protected void Advance(float speed)
    {
        var step = MoveDirection.Normalized() * speed * Clock.DeltaTime;
        Node.Position += step;
        curMoveDistance += step.Length();
    }

    protected virtual void _OnEnterHit()
    {
        AnnounceHit();
        ChangeState(BulletState.End);
    }

    protected virtual void _OnUpdateHit() { }

    protected void AnnounceHit()
    {
        OnEnterHit?.Invoke(this);
        if (bulletParam.shakeScreen == FightObjParam.ShakeOnHit)
        {
            XFightEvent.ShakeScreen?.Invoke();
        }
    }

    private void _OnEnterEnd()
    {
        curMoveDistance = 0;
        // Told before the recycling, while the projectile still has its place and look.
        // Projectiles that the manager clears away go to OnRecycle directly and skip this call.
        OnDisappear?.Invoke(this);
        OnRecycle();
    }

    private void InitFSM()
    {
        // One machine serves every life of the pooled object; only the return to None below is
        // repeated.
        if (fsm == null)
        {
            fsm = new FSM<BulletState>();
            fsm.RegisterState(BulletState.None, new(null));
            fsm.RegisterState(BulletState.Start, new(() => ChangeState(BulletState.Flying)));
            fsm.RegisterState(BulletState.Flying, new(_OnEnterFlying, _OnUpdateFlying));
            fsm.RegisterState(BulletState.Hit, new(_OnEnterHit, _OnUpdateHit));
            fsm.RegisterState(BulletState.End, new(_OnEnterEnd));
        }

        ChangeState(BulletState.None);
    }

    private void InitEffectScale()
    {
        foreach (var child in lst_effect_records)
        {
            // Switches children on but not off; RestoreToDefaultTrans puts both their state and
            // their scale back on recycling.
            child.trans.SetActive(child.trans.ActiveSelf || bulletParam.activeChildOfEffect.Contains(child.trans.Name));
            child.trans.LocalScale = bulletParam.initScale;
        }
    }

    /// <summary>The authored state of a child that skills change.</summary>
    private sealed record bulletEffectRecord(Node trans, bool recordActive, Vector3 recordScale);
}
