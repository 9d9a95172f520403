namespace Tarnwik.Playtest.Commands;

/// <summary>Finds the checks, benchmarks and shots of this project, so that adding one means adding one file.</summary>
internal static class Discovery
{
    public static IEnumerable<T> All<T>(string nameFilter = "") =>
        from type in typeof(Discovery).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        where type.Name.Contains(nameFilter, StringComparison.OrdinalIgnoreCase)
        orderby type.Name
        select (T)Activator.CreateInstance(type)!;
}
