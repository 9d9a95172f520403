using Tarnwik.Game.Tables;

namespace Tarnwik.Playtest.Support;

/// <summary>Gives the running <see cref="TestWorld"/> its tables at once, without the start-up.</summary>
public static class TestTables
{
    public static TableManager Manager =>
        TableManager._instance ?? new Node("TableManager").AddComponent<TableManager>();

    public static void UseShipped()
    {
        Manager.InitSync(Content.Require<GameData>(ExcelConfig.game_data));
        Content.Release<GameData>(ExcelConfig.game_data);
    }

    public static IEnumerable<Table> RowsOf(Type rowClass) =>
        (IEnumerable<Table>)
            typeof(TableManager)
                .GetMethod(nameof(Manager.AllDatas))!
                .MakeGenericMethod(rowClass)
                .Invoke(Manager, null)!;

    /// <summary>Makes these rows, of any classes, the whole of their tables. Other tables stay as they are.</summary>
    public static void Use(params IEnumerable<Table> rows)
    {
        var data = new GameData();
        foreach (var table in rows.GroupBy(row => row.GetType()))
        {
            var array = Array.CreateInstance(table.Key, table.Count());
            table.ToArray().CopyTo(array, 0);
            typeof(GameData).GetFields().Single(field => field.FieldType == array.GetType()).SetValue(data, array);
        }
        Manager.InitSync(data);
    }
}
