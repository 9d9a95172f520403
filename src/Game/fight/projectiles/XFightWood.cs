namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A log that rolls up the field from in front of a monster, carrying its joints along.</summary>
public class XFightWood : XFightBullet
{
    /// <summary>The width by which three logs abreast are spaced.</summary>
    public float width = 1;

    private readonly List<XFightWood> listJointBullets = [];

    /// <summary>The middle of the row of logs.</summary>
    private Vector3 CenterEnemyPos;

    public bool IsJoint { get; private set; }

    private WoodBulletParam Wood => (WoodBulletParam)bulletParam;

    /// <summary>Sets copies of this log beside it, each with a record of its own.</summary>
    public void AttachJoints(WoodBulletParam template)
    {
        // All are copied before any is attached, or the second would contain the first.
        for (var i = 0; i < Wood.jointCount; i++)
        {
            listJointBullets.Add(this.CopyWithNode(Node.Parent));
        }

        foreach (var (index, joint) in listJointBullets.Index())
        {
            joint.IsJoint = true;
            joint.Node.SetParent(Node);
            joint.Node.Position = JointPosition(index) ?? joint.Node.Position;
            joint.Init(template.Clone());
        }
    }

    public override bool OnRecycle()
    {
        listJointBullets.ForEach(joint => joint.Node.DestroyNow());
        listJointBullets.Clear();
        return base.OnRecycle();
    }

    protected override void InitTrans()
    {
        MoveDirection = Vector3.UnitY;
        if (IsJoint)
        {
            return;
        }

        var target = Fight.enemyMgr.FindClosestEnemyToWallLine(iBulletIndex);
        CenterEnemyPos = bulletParam.initPos with { X = target?.GetPosition().X ?? bulletParam.initPos.X };
        Place(CenterEnemyPos - Vector3.UnitX * (Wood.jointCount == 1 ? Wood.jointSpacing : 0));
    }

    /// <summary>A log lies across its way.</summary>
    protected override void FaceFlight() { }

    /// <summary>For a joint, which is not pooled, hits are all that there is to its life.</summary>
    protected override void _OnEnterHit()
    {
        if (!IsJoint)
        {
            base._OnEnterHit();
        }
    }

    private Vector3? JointPosition(int index) =>
        Wood.jointCount switch
        {
            1 => CenterEnemyPos + Vector3.UnitX * Wood.jointSpacing,
            2 => CenterEnemyPos + Vector3.UnitX * (index == 0 ? -1 : 1) * (Wood.jointSpacing + width) / 2,
            _ => null,
        };
}
