using Tarnwik.Game.Tables;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>A row is found without a scan: a hundred times the rows must not take much longer.</summary>
public sealed class TableLookupBenchmark : IBenchmark
{
    private const int Lookups = 20_000;
    private const int Few = 100;
    private const int Many = 10_000;
    private const double AllowedSlowdown = 3;

    public IEnumerable<Figure> Run()
    {
        yield return Compare("table_by_id_ratio", (table, row) => table.GetData(row.id));
        yield return Compare("table_by_value_ratio", (table, row) =>
            table.GetDataByField(nameof(row.skillicon), row.skillicon)
        );
    }

    private static Figure Compare(string name, Action<TableParser<IconTable>, IconTable> find) =>
        Figure.Least(
            name,
            Measure.Repeated(() => Measure.Ratio(Searches(Many, find), Searches(Few, find))),
            atMost: AllowedSlowdown
        );

    /// <summary>Looks for a hundred rows, spread evenly over a table of the given size, again and again.</summary>
    private static Action Searches(int size, Action<TableParser<IconTable>, IconTable> find)
    {
        var rows = Enumerable.Range(0, size).Select(id => new IconTable { id = id, skillicon = $"icon_{id}" }).ToList();
        var table = new TableParser<IconTable>(rows);
        return () =>
        {
            for (int i = 0; i < Lookups; i++)
            {
                find(table, rows[i % Few * (size / Few)]);
            }
        };
    }
}
