namespace Tarnwik.Engine.Animation;

/// <summary>A cut-out figure: the <see cref="RigPart"/>s below it show the sprites of its skin.</summary>
public sealed class Rig : Component
{
    /// <summary>One name, or several split by spaces, each laid over the ones before it.</summary>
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

    /// <summary>The names of a skin, the first at the bottom.</summary>
    public static string[] Layers(string skin) => skin.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    protected override void OnEnable() => Dress();

    private void Dress()
    {
        foreach (var part in GetAllInChildren<RigPart>(includeInactive: true))
        {
            part.Wear(Skin);
        }
    }
}
