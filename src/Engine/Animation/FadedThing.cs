namespace Tarnwik.Engine.Animation;

/// <summary>Something drawn that alpha tracks fade: those of its own node and of the nodes above, multiplied.</summary>
internal sealed class FadedThing(Component component)
{
    private readonly float restAlpha = component is IGroupFade group ? group.Alpha : ((IColored)component).Color.A;
    private float factor = 1;
    private float writtenFactor = 1;

    /// <summary>A group fade covers its own subtree; without one, each coloured thing is faded by itself.</summary>
    public static IEnumerable<Component> Below(Node node) =>
        node.GetComponent<IGroupFade>() is Component group
            ? [group]
            : node.Components.Where(component => component is IColored).Concat(node.Children.SelectMany(Below));

    public void Multiply(float by) => factor *= by;

    public void Write()
    {
        if (factor != writtenFactor && component is IGroupFade group)
        {
            group.Alpha = restAlpha * factor;
        }
        else if (factor != writtenFactor && component is IColored shown)
        {
            shown.Color = shown.Color.WithAlpha(restAlpha * factor);
        }

        (writtenFactor, factor) = (factor, 1);
    }
}
