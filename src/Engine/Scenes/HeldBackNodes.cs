namespace Tarnwik.Engine.Scenes;

/// <summary>
/// The nodes left out of the picture for now (<see cref="Node.DrawFromNextFrame"/>), so that drawing asks whether a
/// figure lies under one of them only in the few frames in which there are any, and the host may read what they will
/// show (<see cref="Drawing.TextureWarming.TakeDrawnNextFrame"/>).
/// </summary>
internal sealed class HeldBackNodes
{
    private readonly List<Node> nodes = [];

    /// <summary>Those drawn again are forgotten first: a run without a window builds no picture that would.</summary>
    public void Add(Node node)
    {
        ForgetDrawn();
        nodes.Add(node);
    }

    /// <summary>Whether any node is left out of this frame's picture.</summary>
    public bool AnyThisFrame() => ThisFrame().Count > 0;

    /// <summary>The nodes left out of this frame's picture.</summary>
    public IReadOnlyList<Node> ThisFrame()
    {
        ForgetDrawn();
        return nodes;
    }

    private void ForgetDrawn() => nodes.RemoveAll(static node => !node.IsHeldBack);
}
