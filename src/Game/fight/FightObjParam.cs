namespace Tarnwik.Game.Fight;

/// <summary>Describes one fired object.</summary>
public class FightObjParam
{
    /// <summary>The values of <see cref="shakeScreen"/> that shake the camera.</summary>
    public const int ShakeOnFire = 1;
    public const int ShakeOnHit = 2;

    public int id;
    public string? addressble;

    /// <summary>The tag of what it may hit.</summary>
    public string? targetTag;
    public Vector3 initPos;
    public Vector3 initScale = Vector3.One;
    public float speed = 10;

    /// <summary>The attack before any skill; percentages are taken of this.</summary>
    public float initAttack = 10;
    public float attack = 10;
    public int fireSound;
    public int hitSound;
    public int shakeScreen;
    public XFightRole? owner;
    public XFightObj? target;
}
