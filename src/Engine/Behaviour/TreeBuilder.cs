/*
 * Turns a tree's markup into linked TreeTask objects in two passes over one file. BuildFile first
 * lets BuildTask create the tasks recursively and list them in `made`, then sets their fields from
 * the attributes, when each task that a link may name exists. A Use element is handed to a new
 * builder one level deeper, so ids stay within their file, while the `variable` function is passed
 * on and variables are common to the nested trees.
 */
using System.Xml.Linq;
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Behaviour;

/// <summary>
/// Makes the tasks of a tree. An element is a task class, an attribute sets a field, <c>@id</c> links to another task
/// of the same file and <c>&lt;Use tree="Name"/&gt;</c> stands for another tree.
/// </summary>
internal sealed class TreeBuilder(Func<string, VariableCell> variable, int depth)
{
    private const string IdAttribute = "id";

    /// <summary>Trees nested deeper than this must be using each other in a circle.</summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// The tasks of this file in document order, parents before children; where two share an id, a
    /// link finds the first.
    /// </summary>
    private readonly List<(XElement Element, TreeTask Task)> made = [];

    public static TreeTask Build(BehaviourTree tree, Func<string, VariableCell> variable) =>
        new TreeBuilder(variable, 0).BuildFile(tree.Source);

    private TreeTask BuildFile(XElement source)
    {
        var root = BuildTask(source);
        foreach (var (element, task) in made)
        {
            foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != IdAttribute))
            {
                var name = attribute.Name.LocalName;
                element.Reading(name, () => SetField(task, name, attribute.Value));
            }
        }

        return root;
    }

    private TreeTask BuildTask(XElement element)
    {
        // A Use isn't added to `made`, so its attributes set no fields and no link can name it.
        if (element.Name == "Use")
        {
            return BuildUsed(element);
        }

        var type = MarkupTypes.Find(element.Name.LocalName, typeof(TreeTask))
            ?? throw element.Error($"there is no task <{element.Name}>");
        var task = (TreeTask)Activator.CreateInstance(type)!;
        made.Add((element, task));
        // The array matters: a lazy sequence would make new tasks each time the children were
        // walked.
        task.Children = element.Elements().Select(BuildTask).ToArray();
        var (count, (least, most)) = (task.Children.Count, task.ChildCount);
        return count >= least && count <= most
            ? task
            : throw element.Error($"<{element.Name}> can't have {count} children");
    }

    private TreeTask BuildUsed(XElement use)
    {
        // The outermost file has depth 0 and each Use adds 1, so a circle ends in this error, not
        // in endless recursion.
        if (depth > MaxDepth)
        {
            throw use.Error("trees use each other in a circle");
        }

        return new TreeBuilder(variable, depth + 1).BuildFile(World.Get<UsedFiles>().Read(use));
    }

    private void SetField(TreeTask task, string name, string text)
    {
        var member = AuthoredMember.Find(task.GetType(), name)
            ?? throw new FormatException($"{task.GetType().Name} has no such field");
        member.Set(task, ValueOf(text, member.Type));
    }

    private object? ValueOf(string text, Type type)
    {
        if (type.IsAssignableTo(typeof(TreeTask)))
        {
            // With nothing found, Find gives a default tuple whose Task is null, which leads to
            // the throw.
            return made.Find(other => "@" + (string?)other.Element.Attribute(IdAttribute) == text).Task
                ?? throw new FormatException($"there is no task {text}");
        }

        if (!type.IsAssignableTo(typeof(Shared)))
        {
            return MarkupValues.Parse(text, type);
        }

        var shared = (Shared)Activator.CreateInstance(type)!;
        // "$Speed" asks for the cell of "Speed", which other fields may hold too; a plain value
        // gets a cell of its own.
        shared.Cell = text is ['$', .. var name]
            ? variable(name)
            : new VariableCell { Content = MarkupValues.Parse(text, shared.ValueType) };
        return shared;
    }

    private sealed class UsedFiles
    {
        private readonly Dictionary<string, XElement> sources = [];

        public XElement Read(XElement use)
        {
            var address = use.Required("tree");
            if (!sources.TryGetValue(address, out var source))
            {
                var file = Content.FindFile(BehaviourTree.Folder, address + BehaviourTree.Extension);
                // A missing file throws before anything is stored, so the next request looks for
                // it again.
                sources[address] = source = file?.ReadXml() ?? throw use.Error($"there is no tree \"{address}\"");
            }

            return source;
        }
    }
}
