using Tarnwik.Game.Tables;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Says what is wrong with the value of a cell; null if nothing is.</summary>
public delegate string? Shape(JsonTree value);

/// <summary>The small shapes from which the shape of a cell is put together.</summary>
public static class Shapes
{
    public static readonly Shape Number = Is("a number", value => value.IsNumber);
    public static readonly Shape Whole = Is("a whole number", value =>
        value.IsNumber && double.IsInteger(value.Double)
    );
    public static readonly Shape Name = Is("a name", value => value.IsText && value.Text.Length > 0);
    public static readonly Shape Positive = Is("above 0", value => value.IsNumber && value.Double > 0);
    public static readonly Shape Count = Both(Whole, Positive);

    public static readonly Shape Text = Row<StringsTable>();
    public static readonly Shape Icon = Row<IconTable>();
    public static readonly Shape Item = Row<ItemTable>();
    public static readonly Shape Hero = Row<heroTable>();
    public static readonly Shape Skill = Row<skillTable>();
    public static readonly Shape Monster = Row<monstersTable>();
    public static readonly Shape Sound = Or(-1, Row<SoundTable>());
    public static readonly Shape Building = Key<BuildingsTable>(nameof(BuildingsTable.buildingsId));
    public static readonly Shape Group = Key<GroupItemTable>(nameof(GroupItemTable.groupItemId));
    public static readonly Shape Equipment = Key<EuipmentTable>(nameof(EuipmentTable.equipId));

    public static readonly Shape Amount = Entry(Item, Positive);
    public static readonly Shape BuildingLevel = Entry(Building, Count);

    public static Shape Is(string what, Func<JsonTree, bool> test) =>
        value => test(value) ? null : $"{value} is not {what}";

    public static Shape Both(Shape first, Shape second) => value => first(value) ?? second(value);

    public static Shape Between(double least, double most) =>
        Both(Number, Is($"between {least} and {most}", value => value.Double >= least && value.Double <= most));

    /// <summary>The id of a row, as a number or written as a text.</summary>
    public static Shape Row<T>(string? what = null, Func<T, bool>? test = null)
        where T : Table, new() =>
        Is(what ?? $"a row of {typeof(T).Name}", value =>
            int.TryParse(value.Text, out int id)
            && DataManager.instance.GetDataById<T>(id) is { } row
            && test?.Invoke(row) != false
        );

    /// <summary>The value that exactly one row has in a column.</summary>
    public static Shape Key<T>(string column)
        where T : Table, new() =>
        Is($"the {column} of one {typeof(T).Name} row", value =>
            DataManager.instance.GetDatas<T>(column, value.Text).Count == 1
        );

    /// <summary>A list of any length.</summary>
    public static Shape List(Shape each, int atLeast = 0) =>
        Both(Is($"a list of {atLeast} or more", value => value.IsList && value.Count >= atLeast), value =>
            FirstFault(value.Select(item => each(item)))
        );

    /// <summary>A list with one value for each shape.</summary>
    public static Shape Entry(params Shape[] parts) =>
        Both(Is($"a list of {parts.Length}", value => value.IsList && value.Count == parts.Length), value =>
            FirstFault(parts.Select((part, index) => part(value[index])))
        );

    /// <summary>A list of entries that begin with a number, which never falls.</summary>
    public static Shape Steps(params Shape[] rest) =>
        Both(
            List(Entry([Whole, .. rest])),
            Is("in rising order", value => IsSorted(value.Select(entry => entry[0].Int)))
        );

    public static Shape OrEmpty(Shape shape) => value => value is { IsList: true, Count: 0 } ? null : shape(value);

    /// <summary>The shape, or the number that stands for "none".</summary>
    public static Shape Or(int none, Shape shape) => value => value.IsNumber && value.Int == none ? null : shape(value);

    public static bool IsSorted(IEnumerable<int> values) => values.SequenceEqual(values.Order());

    private static string? FirstFault(IEnumerable<string?> faults) => faults.FirstOrDefault(fault => fault is not null);
}
