namespace Tarnwik.Game.UI.Lists;

/// <summary>A cell of a list or grid: it shows one id, can be selected and reports its clicks.</summary>
public class UIBaseItem : Component, IRecycle
{
    /// <summary>Binds <see cref="icon_button"/>, or else the first button in the cell.</summary>
    public bool UseIconButton = true;

    /// <summary>A click also opens the resource tip; for cells whose id is an item's.</summary>
    public bool UseTip = true;
    public Button? icon_button;
    public Node? imagSelect;

    /// <summary>Further nodes shown while selected; they count only together with <see cref="imagSelect"/>.</summary>
    public Node?[]? imagSelectArr;

    /// <summary>Nodes shown while not selected; they count only together with <see cref="imagSelectArr"/>.</summary>
    public Node?[]? imagUnSelect;
    public Node? tipAnchor;
    public int charId;
    public Action<UIBaseItem>? OnItemClick;

    public Button? IconButton => icon_button;

    public int CharId
    {
        get => charId;
        set => charId = value;
    }

    public virtual Node TipAnchor => tipAnchor.IfExists() ?? Node;

    public virtual void Init(int id) => charId = id;

    public virtual void Init(int id, long num) => charId = id;

    public virtual void Init(int id, double num) { }

    public virtual void ItemClickCallback(int id) => SetSelect(id == charId);

    public virtual void OnBtnClick()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        OnItemClick?.Invoke(this);
        if (UseTip)
        {
            GameEvent.TapResourceEvent?.Invoke(charId, TipAnchor, -1, UIPanelType.None);
        }
    }

    public virtual void SetSelect(bool value)
    {
        if (!imagSelect.Exists())
        {
            return;
        }

        imagSelect.SetActive(value);
        if (imagSelectArr != null)
        {
            UICommon.SetVisible(imagSelectArr, value);
            UICommon.SetVisible(imagUnSelect, !value);
        }
    }

    public virtual void SetNumTextVisible(bool value) { }

    public virtual void SetNumTextColor(Color color) { }

    public virtual void SetRedPointVisble(bool value) { }

    public virtual void SetNumText(string text) { }

    public virtual bool OnRecycle()
    {
        GamePool.instance.RecycleCommon(Node);
        return true;
    }

    public virtual void RefreshLayout() => UICommon.RefreshLayout(Node);

    protected override void OnCreate()
    {
        if (UseIconButton)
        {
            icon_button = icon_button.IfExists() ?? GetInChildren<Button>();
            UICommon.Bind(icon_button, OnBtnClick);
        }
    }

    protected override void OnStart() => UICommon.NextFrame(this, RefreshLayout);
}
