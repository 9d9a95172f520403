namespace Tarnwik.Engine.Animation;

/// <summary>A cut-out figure: the <see cref="RigPart"/>s below it show the sprites of its skin.</summary>
public sealed class Rig : Component
{
    public string Skin
    {
        get;
        set
        {
            field = value;
            if (IsLive)
            {
                Dress();
            }
        }
    } = "";

    /// <summary>1 faces as drawn; -1 is mirrored.</summary>
    [NotAuthored]
    public float ScaleX
    {
        get => MathF.CopySign(1, Node.LocalScale.X);
        set => Node.LocalScale = Node.LocalScale with { X = MathF.CopySign(Node.LocalScale.X, value) };
    }

    protected override void OnEnable() => Dress();

    private void Dress()
    {
        foreach (var part in GetAllInChildren<RigPart>(includeInactive: true))
        {
            part.Wear(Skin);
        }
    }
}
