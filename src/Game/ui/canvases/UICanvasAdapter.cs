namespace Tarnwik.Game.UI.Canvases;

/// <summary>Sets how a canvas scales to the screen, and keeps it across scenes.</summary>
public class UICanvasAdapter : Component
{
    private const int MatchWidth = 0;

    public bool IsDontDestroyOnLoad = true;

    /// <summary>This adapter answers <see cref="GameEvent.IsNeedAdapterForSpecialScale"/>.</summary>
    public bool IsAdapterUI;
    public Vector2 referenceResolution = new(1170, 2532);

    /// <summary>Sets the scaler's match to the first value on a screen wider than its reference, else to the second.</summary>
    public void setCanvasScalerNormalWay(Node node, int low167, int high167)
    {
        if (node.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.Match = IsScreenWiderThan(scaler.ReferenceResolution) ? low167 : high167;
        }
    }

    /// <summary>The same, against this adapter's own reference.</summary>
    public void setCanvasScaler(Node node, int low167, int high167) =>
        node.GetComponent<CanvasScaler>()?.Match = IsScreenWiderThan(referenceResolution) ? low167 : high167;

    public bool isNeedAdapterForSpecialScale() =>
        GetComponent<CanvasScaler>() is { } scaler
        && !IsScreenWiderThan(referenceResolution)
        && IsScreenWiderThan(scaler.ReferenceResolution);

    public void OnScreenResoulutionChange() => setCanvasScalerNormalWay(Node, MatchWidth, MatchWidth);

    protected override void OnCreate()
    {
        OnScreenResoulutionChange();
        if (IsDontDestroyOnLoad)
        {
            Node.KeepAcrossScenes();
        }

        if (IsAdapterUI)
        {
            GameEvent.IsNeedAdapterForSpecialScale = isNeedAdapterForSpecialScale;
        }
    }

    private static bool IsScreenWiderThan(Vector2 size) => size.X * Screen.Height < size.Y * Screen.Width;
}
