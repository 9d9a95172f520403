/*
 * Chooses its victims and draws the whole bolt in InitTrans, then strikes by the clock, with the
 * collider switched off. Flying waits for collisionTime and hits the stored victims through
 * AttackObj; Hit keeps the bolt in sight until hitTime. lstTarget and chainLightnings belong to
 * one shot and must not carry over into the pooled object's next one.
 */
namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A bolt that strikes a chain of monsters at once.</summary>
public class XFightChainLightning : XFightBullet
{
    /// <summary>One link of the bolt; without it, the first child.</summary>
    public Node? chainLightningTemplate;

    /// <summary>Seconds from the launch to the strike.</summary>
    public float collisionTime;

    /// <summary>Seconds from the launch to the end.</summary>
    public float hitTime = 0.2f;

    private readonly List<ChainLightningBase> chainLightnings = [];
    private readonly List<Victim> lstTarget = [];

    public override void Pause()
    {
        base.Pause();
        chainLightnings.ForEach(link => link.Pause());
    }

    public override void Resume()
    {
        base.Resume();
        chainLightnings.ForEach(link => link.Resume());
    }

    public override void SetSortLayer(string sortingLayerName)
    {
        base.SetSortLayer(sortingLayerName);
        chainLightnings.ForEach(link => link.SetSortLayer(sortingLayerName));
    }

    public override void SetOrder(int sortingOrder)
    {
        base.SetOrder(sortingOrder);
        chainLightnings.ForEach(link => link.SetOrder(sortingOrder));
    }

    public override bool OnRecycle()
    {
        // The links are copies made for this shot, so they go before the node returns to the pool.
        chainLightnings.ForEach(link => link.Node.DestroyNow());
        chainLightnings.Clear();
        return base.OnRecycle();
    }

    /// <summary>Without any monster it strikes nothing, and ends in its time.</summary>
    protected override void InitTrans()
    {
        // Cleared ahead of the early returns, or a shot without a monster would strike the victims
        // of the last one.
        lstTarget.Clear();
        SetColiderEnable(false);
        if (bulletParam.owner is not { } owner)
        {
            return;
        }

        Place(owner.GetFirePos());
        var first = Fight.enemyMgr.FindClosestEnemyToWallLine(iBulletIndex) ?? bulletParam.preTarget as XFightEnemy;
        if (first is not { IsLive: true })
        {
            return;
        }

        var chain = FindChainFightEnemy(first).ConvertAll(Victim.Of);
        var from = Node.Position;
        foreach (var victim in chain)
        {
            GenerateChainLightning(from, victim.Position);
            from = victim.Position;
        }

        // The first target is struck last: A, B, C becomes B, C, A. The chain holds at least that
        // one, so chain[0] exists.
        lstTarget.AddRange([.. chain.Skip(1), chain[0]]);
    }

    protected override void FaceFlight() { }

    protected override Vector3 GetHitPos(Victim victim) => victim.Position;

    protected override void _OnUpdateFlying()
    {
        curMoveDistance += Clock.DeltaTime;
        if (curMoveDistance > collisionTime)
        {
            // Victims keep their launch positions, so one that has died meanwhile takes no damage
            // but still has its hit effect shown there.
            lstTarget.ForEach(AttackObj);
            ChangeState(BulletState.Hit);
        }
    }

    protected override void _OnEnterHit() => AnnounceHit();

    protected override void _OnUpdateHit()
    {
        curMoveDistance += Clock.DeltaTime;
        // Time runs on from the launch, not the strike: with a collisionTime of 0.05 and a hitTime
        // of 0.2 the bolt stays about 0.15 seconds longer.
        if (curMoveDistance > hitTime)
        {
            ChangeState(BulletState.End);
        }
    }

    /// <summary>The first target, and then each one that the bolt jumps to.</summary>
    private List<XFightEnemy> FindChainFightEnemy(XFightEnemy first)
    {
        List<XFightEnemy> chain = [first];
        // A chainBounceCount of 2 gives at most three monsters, the first included. Each jump is
        // measured from the latest one, with the chain so far passed as those to leave out.
        while (
            bulletParam is ChainLightningParam bolt
            && chain.Count <= bolt.chainBounceCount
            && Fight.enemyMgr.FindRandonEnemyInRangeExcept(chain[^1].GetPosition(), bolt.chainBounceRange, chain)
                is { } next
        )
        {
            chain.Add(next);
        }

        return chain;
    }

    private void GenerateChainLightning(Vector3 start, Vector3 end)
    {
        chainLightningTemplate ??= Node.FirstChild;
        // Without a link component nothing is drawn, but the victims are still struck.
        if (
            chainLightningTemplate?.GetComponent<ChainLightningBase>()?.CopyWithNode(chainLightningTemplate.Parent) is
            { } link
        )
        {
            link.Node.SetActive(true);
            link.SetNode(start, end);
            chainLightnings.Add(link);
        }
    }
}
