using System.Reflection;

namespace Tarnwik.Game.Core.Startup;

/// <summary>How far the loading of tables and pools has come, smoothed for the start screen's bar.</summary>
internal sealed class PreloadProgress(GamePool pools)
{
    /// <summary>The rest of the bar is for starting the server and loading the village.</summary>
    private const float ShareOfBar = 0.9f;

    private static readonly int table_count = typeof(GameData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Length;

    private readonly int iTotalLoadCount = pools.TotalPreloadCount + table_count;
    private int table_load;
    private float smooth_value;

    public bool is_table_done { get; private set; }
    public bool is_pool_done { get; set; }
    public bool IsComplete => smooth_value >= 1;

    /// <summary>The tables report only their end, so until then one is counted in each frame.</summary>
    public void CountOneTable() => table_load = Math.Min(table_count, table_load + 1);

    public void FinishTables()
    {
        is_table_done = true;
        table_load = table_count;
    }

    public void Report()
    {
        var iCurLoadCount = pools.CurPreloadCount + table_load;
        var target = Math.Min(1, (float)iCurLoadCount / iTotalLoadCount);
        smooth_value = Maths.MoveTowards(smooth_value, target, Clock.SmoothDeltaTime);
        GameEvent.OnUpdatePreloadGameRes?.Invoke(smooth_value * ShareOfBar, false);
    }
}
