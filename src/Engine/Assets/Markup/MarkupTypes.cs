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

    /// <summary>
    /// Lists the classes of the given assemblies on another core, so that the first scene, read on yet another, finds
    /// them listed rather than waiting while an assembly's types are looked through.
    /// </summary>
    public static Task ListAhead(params Assembly[] assemblies) =>
        Task.Run(() =>
        {
            lock (Gate)
            {
                List(assemblies);
            }
        });

    private static Type? Known(string name, Type kind) =>
        TypesByName.GetValueOrDefault(name)?.Find(type => type.IsAssignableTo(kind));

    private static void ScanNewAssemblies()
    {
        List(
            AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly => assembly.FullName!.StartsWith(AssemblyPrefix, StringComparison.Ordinal))
        );
    }

    private static void List(IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.Where(Scanned.Add).SelectMany(assembly => assembly.GetTypes()))
        {
            if (!type.IsAbstract && !TypesByName.TryAdd(type.Name, [type]))
            {
                TypesByName[type.Name].Add(type);
            }
        }
    }
}
