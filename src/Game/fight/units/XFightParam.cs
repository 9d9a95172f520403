namespace Tarnwik.Game.Fight.Units;

/// <summary>Where and when a role's shots leave.</summary>
public class XFightParam : Component
{
    /// <summary>Seconds from the start of an attack to the shot.</summary>
    public float fireTime = 0.2f;
    public Node? firePostion;

    /// <summary>The role is mirrored on the right half of the screen, so that it faces the middle.</summary>
    public bool isFlipByScreenPostion = true;

    public Vector3 GetFirePos() => (firePostion ?? Node).Position;
}
