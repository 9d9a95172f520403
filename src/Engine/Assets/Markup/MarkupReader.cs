/*
 * Turns XML elements into live objects along two paths. ReadNode expands the markup, has BuildNode
 * make the nodes and components while it collects the assignments in a list, and then runs that
 * list. ReadData skips expansion and fills a plain object directly. Both paths set members through
 * ReadAttribute and ReadMemberElement, and ReadValue goes back to ReadMembers for nested objects.
 * The owner passed along is the node from which references and signal targets are sought; it is
 * null for plain data.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>
/// Builds nodes, components and plain data from markup. The whole tree is made before any member is set, so a
/// reference may point forwards.
/// </summary>
public static class MarkupReader
{
    internal const string NodeElement = "Node";

    /// <summary>Reads an element into a new object whose members are its attributes and children.</summary>
    public static T ReadData<T>(XElement element)
        where T : new() => (T)ReadMembers(element, new T(), owner: null);

    /// <summary>Builds a dormant subtree.</summary>
    internal static Node ReadNode(XElement source, string defaultName)
    {
        var element = MarkupExpander.Expand(source);
        // The source is asked and not the result: a Use without a name was given that of its piece
        // during expansion, and the default name replaces it.
        if (source.Attribute("name") is null)
        {
            element.SetAttributeValue("name", defaultName);
        }

        var settings = new List<Action>();
        var root = BuildNode(element, null, settings);
        settings.ForEach(set => set());
        return root;
    }

    /// <summary>
    /// With a name, an element Door is a child node that carries a Door component; without one, it
    /// is a component of the surrounding node. A dotted name is a member element even if it has a
    /// name attribute.
    /// </summary>
    internal static bool MakesNode(XElement element) =>
        element.Name == NodeElement || (element.Attribute("name") is not null && !SetsMember(element));

    /// <summary>An element such as <c>Spawner.Waves</c> gives one member a value too rich for an attribute.</summary>
    private static bool SetsMember(XElement element) => element.Name.LocalName.Contains('.');

    private static Node BuildNode(XElement element, Node? parent, List<Action> settings)
    {
        var node = Node.Dormant(NodeElement, parent);
        NodeAttributes.Apply(element, node);
        // The element's own component is added before those of its children.
        if (element.Name != NodeElement)
        {
            node.AddComponent(ComponentType(element));
        }

        foreach (var child in element.Elements().Where(child => !SetsMember(child)))
        {
            if (MakesNode(child))
            {
                BuildNode(child, node, settings);
            }
            else
            {
                var component = node.AddComponent(ComponentType(child));
                settings.Add(() => ReadMembers(child, component, node));
            }
        }

        // Added after the children's assignments, so a node's own attributes are set once
        // everything inside its element has been set.
        settings.Add(() => ReadNodeMembers(element, node));
        return node;
    }

    private static Type ComponentType(XElement element) =>
        MarkupTypes.Find(element.Name.LocalName, typeof(Component))
        ?? throw element.Error($"there is no component <{element.Name}>");

    /// <summary>What a node's element sets beyond the node goes to the first of its components with such a member.</summary>
    private static void ReadNodeMembers(XElement element, Node node)
    {
        foreach (var attribute in element.Attributes().Where(a => !NodeAttributes.Has(a.Name.LocalName)))
        {
            ReadAttribute(element, attribute, OwnerOf(attribute.Name.LocalName, element), node);
        }

        foreach (var child in element.Elements().Where(SetsMember))
        {
            ReadMemberElement(child, OwnerOf(MemberName(child), child), node);
        }

        // Members are matched by name alone, so if two components have a member of that name, only
        // the first can be set from the node's element.
        Component OwnerOf(string member, XElement source) =>
            node.Components.FirstOrDefault(component => AuthoredMember.Find(component.GetType(), member) is not null)
            ?? throw source.Error($"nothing on \"{node.Name}\" has a field \"{member}\"");
    }

    private static object ReadMembers(XElement element, object target, Node? owner)
    {
        foreach (var attribute in element.Attributes())
        {
            ReadAttribute(element, attribute, target, owner);
        }

        foreach (var child in element.Elements())
        {
            ReadMemberElement(child, target, owner);
        }

        return target;
    }

    private static void ReadAttribute(XElement element, XAttribute attribute, object target, Node? owner)
    {
        var member = MemberOf(target, attribute.Name.LocalName, element);
        // Reading puts the member's name and the element's file and line before whatever message a
        // bad value gives.
        element.Reading(member.Name, () => Assign(member, target, attribute.Value, owner));
    }

    private static void Assign(AuthoredMember member, object target, string text, Node? owner)
    {
        // The signal object that the target already holds is kept and only given its bindings.
        // Without an owner there is no tree to search, so the text is parsed like any other value.
        if (owner is not null && member.Type.IsSubclassOf(typeof(SignalBase)))
        {
            var signal = (SignalBase)member.Get(target)!;
            signal.Bindings = MarkupBindings.Parse(text, signal.ValueType, owner);
        }
        else
        {
            member.Set(target, MarkupValues.Parse(text, member.Type, owner));
        }
    }

    private static void ReadMemberElement(XElement element, object target, Node? owner)
    {
        var member = MemberOf(target, MemberName(element), element);
        member.Set(target, ReadValue(element, member.Type, owner));
    }

    /// <summary>
    /// Tries three forms in order: a single text in "value", a sequence with one item for each
    /// child element, and an object whose members are the attributes and children. A sequence can
    /// take the first form too, as that is tested before.
    /// </summary>
    private static object? ReadValue(XElement element, Type type, Node? owner)
    {
        if (element.Attribute("value") is { } text && !AuthoredMember.IsData(type) && IsSimple(element, type))
        {
            object? value = null;
            element.Reading(element.Name.LocalName, () => value = MarkupValues.Parse(text.Value, type, owner));
            return value;
        }

        if (AuthoredMember.ItemTypeOf(type) is { } itemType)
        {
            return AuthoredMember.MakeSequence(
                type,
                element.Elements().Select(item => ReadValue(item, itemType, owner))
            );
        }

        // The element's name can pick a more special class: in a list of Wave, an item FastWave
        // becomes a FastWave if such a subclass is found. Otherwise, as with a dotted name, the
        // declared type is used.
        var dataType = MarkupTypes.Find(element.Name.LocalName, type) ?? type;
        // Within a node tree only data classes may be made here. Plain data, which has no owner,
        // may use any class that is not abstract.
        if (dataType.IsAbstract || (owner is not null && !AuthoredMember.IsData(dataType)))
        {
            throw element.Error(
                $"<{element.Name}> needs \"value\", or {dataType.Name} must be a class marked [Authored]"
            );
        }

        return ReadMembers(element, Activator.CreateInstance(dataType)!, owner);
    }

    /// <summary>
    /// A second attribute, or a type with a member called value, means that the attributes are
    /// members of an object and not one text.
    /// </summary>
    private static bool IsSimple(XElement element, Type type) =>
        element.Attributes().Count() == 1 && AuthoredMember.Find(type, "value") is null;

    /// <summary>
    /// Only the part after the last dot counts: Spawner.Waves gives Waves, and a name without a dot
    /// is taken whole.
    /// </summary>
    private static string MemberName(XElement element) => element.Name.LocalName.Split('.')[^1];

    private static AuthoredMember MemberOf(object target, string name, XElement element) =>
        AuthoredMember.Find(target.GetType(), name)
        ?? throw element.Error($"{target.GetType().Name} has no field \"{name}\"");
}
