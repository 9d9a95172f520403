namespace Tarnwik.Game.UI.Panels;

/// <summary>What the <see cref="UIManager"/> asks of the controller of a panel.</summary>
public interface IUIController
{
    UIPanelType uIPanelType { get; }

    bool IsOpen { get; }

    void Open(UIPanelType panelType, Action<UIBase>? loadcallback, Action<UIBase>? popubcallback, object[] datas);

    void ReOpen(Action<UIBase>? callback);

    void Close(Action? callback);

    void Show();

    void Hide();

    void OnInitUI();

    Node? GetUIRoot();

    bool IsOpenPanel(UIPanelType panelType);

    void CloseImmediate();

    /// <summary>Closes at once those of its views whose type is not listed.</summary>
    void CloseImmediateExcept(IReadOnlyCollection<UIPanelType> keep);

    void CloseDelayHide(Action? callback);
}
