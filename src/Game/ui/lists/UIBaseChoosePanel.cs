/*
 * Fills a scroll list with ids and keeps the player's choice. OnCreate hooks OnItemInit to the
 * list, so it has to run before Init, which copies the ids and starts the list. Binding a cell
 * shows its id and whether it is chosen, and routes its click to OnChooseClick, which records the
 * choice and tells the owner. Neither Init nor OnRecycle resets the choice, so it outlasts a
 * refill.
 */
namespace Tarnwik.Game.UI.Lists;

/// <summary>Lets the player choose one id from a list of cells, or several up to a limit.</summary>
public class UIBaseChoosePanel : UIBasePanel
{
    /// <summary>What <see cref="OnChooseClickAction"/> is told when the limit refuses a choice.</summary>
    public const int NoChoice = -1;

    public bool UseTip = true;
    public Label? TextTip;
    public ScrollContent scrollContent = null!;
    public Action<int>? OnChooseClickAction;
    public Action<UIBaseItem>? OnChooseIconInit;

    private int iCurSelectedId = NoChoice;
    private bool isLimitType;
    private int iLimitCount;
    private List<int> lst_choose = [];
    private List<int> _lst = [];
    private Action<int>? OnItemClickcallback;

    public int ICurSelectedId => iCurSelectedId;

    /// <summary>Several ids can be chosen, up to <see cref="ILimitCount"/>; a click never takes one back.</summary>
    [Authored]
    public bool IsLimitType
    {
        get => isLimitType;
        set => isLimitType = value;
    }

    [Authored]
    public int ILimitCount
    {
        get => iLimitCount;
        set => iLimitCount = value;
    }

    public List<int> Lst_choose
    {
        get => lst_choose;
        set => lst_choose = value;
    }

    public virtual void Init(IEnumerable<int> ids)
    {
        _lst = [.. ids];
        OnRecycle();
        // The cells just cleared must not be called on the next click.
        OnItemClickcallback = null;
        scrollContent.Node.LocalPosition = Vector3.Zero;
        scrollContent.Init(_lst.Count);
    }

    public virtual void OnItemInit(Node cell, int index)
    {
        var id = _lst[index];
        var item = cell.GetComponent<UIBaseItem>()!;
        item.Init(id);
        item.OnItemClick = OnChooseClick;
        // A reused cell may still bear the mark of its earlier id.
        item.SetSelect(isLimitType ? lst_choose.Contains(id) : id == iCurSelectedId);
        // A cell is bound again as the list scrolls; removing its callback first keeps it to one
        // call per click.
        OnItemClickcallback -= item.ItemClickCallback;
        OnItemClickcallback += item.ItemClickCallback;
        OnChooseIconInit?.Invoke(item);
    }

    public virtual void OnChooseClick(UIBaseItem item)
    {
        if (!isLimitType)
        {
            iCurSelectedId = item.charId;
            OnItemClickcallback?.Invoke(item.charId);
            OnChooseClickAction?.Invoke(item.charId);
        }
        else if (!lst_choose.Contains(item.charId))
        {
            // With a limit of 2 and ids 5 and 8 chosen, a click on 9 tells the owner -1, and one
            // on 5 tells it nothing.
            OnChooseClickAction?.Invoke(TryAdd(item) ? item.charId : NoChoice);
        }
    }

    public virtual void SetTip(string text)
    {
        if (UseTip)
        {
            TextTip?.Text = text;
        }
    }

    public bool OnRecycle()
    {
        scrollContent.Clear();
        return true;
    }

    protected override void OnCreate()
    {
        scrollContent.onResetItem.Clear();
        scrollContent.onResetItem.Add(OnItemInit);
        base.OnCreate();
    }

    private bool TryAdd(UIBaseItem item)
    {
        // Checked before adding, so a limit of 0 refuses any choice.
        if (lst_choose.Count >= iLimitCount)
        {
            return false;
        }

        lst_choose.Add(item.charId);
        item.SetSelect(true);
        return true;
    }
}
