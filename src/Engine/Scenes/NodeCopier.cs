/*
 * Copies a subtree in two passes, both run by the constructor. The first builds the nodes and bare
 * components and records each one's twin; the second fills in the components' authored members,
 * swapping references through that record. The copy stays outside any scene until a caller places
 * it, as CopyWithNode and SceneGraph.LoadNow do.
 */
using System.Collections;
using System.Reflection;

namespace Tarnwik.Engine.Scenes;

/// <summary>Makes a dormant copy of a subtree, with references into the subtree turned to the copy.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<SceneObject, SceneObject> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    public NodeCopier(Node original)
    {
        Root = CopyStructure(original, null);
        // Waits until the whole structure exists, since a member may refer to a node or component
        // that comes later in the tree.
        foreach (var component in originals)
        {
            CopyMembers(component, TwinOf(component));
        }
    }

    public Node Root { get; }

    /// <summary>The copy of something in the subtree; anything outside it stands for itself.</summary>
    public T TwinOf<T>(T original)
        where T : SceneObject => (T)twins.GetValueOrDefault(original, original);

    private Node CopyStructure(Node original, Node? parent)
    {
        var copy = Node.Dormant(original.Name, parent);
        twins[original] = copy;
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        (copy.LocalPosition, copy.LocalRotation) = (original.LocalPosition, original.LocalRotation);
        copy.LocalScale = original.LocalScale;
        copy.SetActive(original.ActiveSelf);
        if (original.HasRect)
        {
            // Resets X and Y from the anchors and the parent's rectangle, keeping Z, so the
            // position and the parent's rectangle must be set before this.
            copy.Rect.CopyFrom(original.Rect);
        }

        foreach (var component in original.Components)
        {
            twins[component] = copy.AddComponent(component.GetType());
            originals.Add(component);
        }

        foreach (var child in original.Children)
        {
            CopyStructure(child, copy);
        }

        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (var member in AuthoredMember.Of(original.GetType()))
        {
            var value = member.Get(original);
            if (value is SignalBase signal && member.Get(copy) is SignalBase twin)
            {
                // Keeps the twin's own signal object and replaces only its bindings, so listeners
                // added by code to the original aren't carried over.
                twin.Bindings = Array.ConvertAll(signal.Bindings, CopyBinding);
            }
            else
            {
                member.Set(copy, CopyValue(value));
            }
        }

        return copy;
    }

    /// <summary>
    /// Null arguments stay null, which still passes on the signal's own value.
    /// </summary>
    private SignalBinding CopyBinding(SignalBinding binding) =>
        binding with
        {
            Target = TwinOf(binding.Target),
            Arguments = binding.Arguments?.Select(CopyValue).ToArray(),
        };

    /// <summary>
    /// Strings, numbers and enums are IConvertible and return at once; a value that no case matches
    /// is shared with the original, not copied.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or IConvertible => value,
            SceneObject reference => TwinOf(reference),
            IList items when AuthoredMember.ItemTypeOf(items.GetType()) is not null => AuthoredMember.MakeSequence(
                items.GetType(),
                items.Cast<object?>().Select(CopyValue)
            ),
            _ when AuthoredMember.IsAuthoredData(value.GetType()) => CopyMembers(
                value,
                Activator.CreateInstance(value.GetType())!
            ),
            _ => value,
        };
}
