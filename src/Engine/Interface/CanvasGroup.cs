namespace Tarnwik.Engine.Interface;

/// <summary>Fades a whole part of the interface, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Widget, IGroupFade
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>When off, the controls below do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the groups' alphas on a node and above it.</summary>
    public static float AlphaAt(Node? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * AlphaAt(node.Parent);

    internal static CanvasGroup? On(Node node) =>
        node.GetComponent<CanvasGroup>() is { Enabled: true } group ? group : null;

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (On(node) is not { Interactable: false } && AllowsInteraction(node.Parent));
}
