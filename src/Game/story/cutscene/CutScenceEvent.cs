namespace Tarnwik.Game.Story.Cutscene;

/// <summary>The hub of the cut-scenes. The game raises only <see cref="OnPlayTimeLine"/>; the rest is for feature modules.</summary>
public static class CutScenceEvent
{
    public const string LOG_TAG = "CutScence :";

    public static bool IsUseTest;
    public static string TestRole = "";
    public static Action<List<object>, Action?>? PlaySequncerPlotStory;
    public static Action? SkipCutScence;
    public static Action? SkipTimeLine;
    public static Action? ToNext;

    /// <summary>True when a timeline starts, false when it has finished.</summary>
    public static Action<bool>? OnPlayTimeLine;

    public static Func<Camera?>? GetMainCamera;
}
