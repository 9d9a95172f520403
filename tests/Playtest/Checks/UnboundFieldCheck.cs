using System.Collections;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// The game skips a missing widget without a word, so every node or component field of its components must be bound
/// by the template, unless the list of exceptions says why not. Fields filled at run time are marked [NotAuthored].
/// </summary>
public sealed class UnboundFieldCheck : IContentCheck
{
    private const string ExceptionsFile = "tests/Playtest/Checks/unbound-fields.tsv";

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        var exceptions = File.ReadLines(Path.Combine(Folders.Project, ExceptionsFile))
            .Where(line => line is not ("" or ['#', ..]))
            .Select(line => line.Split('\t'))
            .ToList();
        var excused = exceptions.Where(cells => cells is [_, { Length: > 0 }]).Select(cells => cells[0]).ToHashSet();
        var unbound = FindUnbound().ToList();
        var used = unbound.SelectMany(field => field.Keys).ToHashSet();
        return
        [
            .. unbound
                .Where(field => !field.Keys.Any(excused.Contains))
                .Select(field => $"{field.Keys[0]} is not bound"),
            .. excused.Except(used).Select(key => $"{ExceptionsFile}: {key} excuses nothing"),
        ];
    }

    private static IEnumerable<UnboundField> FindUnbound() =>
        from found in AuthoredNodes.Components<Component>()
        let type = found.Component.GetType()
        from member in AuthoredMember.Of(type)
        where member.Info.DeclaringType!.Assembly != typeof(Component).Assembly
        where (member.ItemType ?? member.Type).IsAssignableTo(typeof(SceneObject))
        where IsUnbound(member.Get(found.Component))
        select new UnboundField([
            $"{found.Address}:{type.Name}.{member.Name}",
            $"{type.Name}.{member.Name}",
            $"{member.Info.DeclaringType!.Name}.{member.Name}",
        ]);

    private static bool IsUnbound(object? value) =>
        value is null || value is IList list && (list.Count == 0 || list.Contains(null));

    /// <param name="Keys">The ways in which an exception can name it, the most exact first.</param>
    private sealed record UnboundField(string[] Keys);
}
