using System.Reflection;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>Finds the class that an element names, among the project's loaded assemblies.</summary>
public static class MarkupTypes
{
    private const string AssemblyPrefix = "Tarnwik.";

    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<string, List<Type>> TypesByName = [];

    /// <summary>The class of that name that can be made and is of the wanted kind, or null.</summary>
    public static Type? Find(string name, Type kind)
    {
        lock (Gate)
        {
            if (Known(name, kind) is { } type)
            {
                return type;
            }

            ScanNewAssemblies();
            return Known(name, kind);
        }
    }

    private static Type? Known(string name, Type kind) =>
        TypesByName.GetValueOrDefault(name)?.Find(type => type.IsAssignableTo(kind));

    private static void ScanNewAssemblies()
    {
        var ours = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.FullName!.StartsWith(AssemblyPrefix, StringComparison.Ordinal));
        foreach (var type in ours.Where(Scanned.Add).SelectMany(assembly => assembly.GetTypes()))
        {
            if (!type.IsAbstract && !TypesByName.TryAdd(type.Name, [type]))
            {
                TypesByName[type.Name].Add(type);
            }
        }
    }
}
