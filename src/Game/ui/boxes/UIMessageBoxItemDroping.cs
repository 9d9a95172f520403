/*
 * Shows gained items in a grid, taking the cells from a pool one after another. Open packs the
 * rewards into two parallel arrays; InitContent sizes the body and starts GenerateItems, whose
 * pool callback either hands a cell to Deal or gives it back. A timer started after the pop-up
 * sets isShowFinished, which CloseUI checks when isNeedShowFinish is on. Closing stops the
 * dealing, and recycling returns the cells.
 */
using System.Collections;

namespace Tarnwik.Game.UI.Boxes;

/// <summary>The reward box: it deals the gained items out one cell at a time.</summary>
public class UIMessageBoxItemDroping : UIBaseMessageBox
{
    /// <summary>The box's body.</summary>
    public Node Board = null!;
    public Grid ItemLayout = null!;
    public Node ItemsHangingPoint = null!;
    public Node? EffectHangingPoint;

    /// <summary>The box cannot be closed until <see cref="closeDelay"/> seconds after it has popped up.</summary>
    public bool isNeedShowFinish;
    public float closeDelay = 0.3f;

    /// <summary>Seconds between two cells.</summary>
    public float showInterval = 0.2f;

    /// <summary>The body's height follows the number of rows.</summary>
    public bool useHeightAdpter = true;

    /// <summary>Beyond this many rows, the earlier ones are pushed out at the top.</summary>
    public int max_row = 10;

    /// <summary>The body's height without any row.</summary>
    public float base_panel_height = 120;

    private bool isShowFinished;
    private Routine? routine;

    public bool IsNeedShowFinish
    {
        get => isNeedShowFinish;
        set => isNeedShowFinish = value;
    }

    /// <summary>
    /// Ten rows of 5 columns make 50 cells.
    /// </summary>
    private int VisibleCells => max_row * ItemLayout.Columns;

    /// <summary>Opens the reward box, unless one is open.</summary>
    public static void Open(IReadOnlyList<(int itemId, double amount)> rewards)
    {
        var content = new Hashtable
        {
            [MessageBoxKeys.Title] = "Obtain items!",
            [MessageBoxKeys.Items] = rewards.Select(reward => reward.itemId).ToArray(),
            [MessageBoxKeys.Amounts] = rewards.Select(reward => reward.amount).ToArray(),
        };
        UIManager.instance.OpenUI<UIMessageBoxController>(UIPanelType.MessageBoxItemDroping, view =>
            ((UIBaseMessageBox)view).Init(null, content)
        );
    }

    public override void InitContent(string? title, string? message)
    {
        base.InitContent("", "");
        isShowFinished = false;
        // A missing entry, or one of another array type, counts as empty, so no cell is dealt.
        var ids = hashtable?[MessageBoxKeys.Items] as int[] ?? [];
        var amounts = hashtable?[MessageBoxKeys.Amounts] as double[] ?? [];
        if (useHeightAdpter)
        {
            // The float division keeps a part-filled row: 12 items in 5 columns give 2.4, rounded
            // up to 3 rows. The minimum stops the body growing past max_row.
            var rows = MathF.Ceiling((float)Math.Min(VisibleCells, ids.Length) / ItemLayout.Columns);
            Board.Rect.Height = base_panel_height + rows * (ItemLayout.CellSize.Y + ItemLayout.Spacing.Y);
        }

        routine = StartRoutine(GenerateItems(ids, amounts));
    }

    public IEnumerator GenerateItems(int[] ids, double[] amounts)
    {
        TransformUtil.ClearChildren(ItemsHangingPoint, immediate: true);
        // The table's identity marks this filling: close() sets the field to null and a later Init
        // may store another table, so a late callback can tell that its cell is no longer wanted.
        var showing = hashtable;
        // Zip stops at the shorter array, so an id without an amount is not dealt.
        foreach (var (index, (id, amount)) in ids.Zip(amounts).Index())
        {
            var arrived = false;
            GamePool.instance.AllocateCommonUI(UIConst.ui_base_bag_item, cell =>
            {
                // Set even for a cell that is then refused, or the wait below would not end.
                arrived = true;
                if (cell.Exists() && isOpen && hashtable == showing)
                {
                    Deal(cell, index, id, amount);
                }
                else
                {
                    GamePool.instance.RecycleCommon(cell);
                }
            });
            yield return Wait.Seconds(showInterval);
            // The next cell is not asked for until this one has arrived, which keeps the cells in
            // index order however slow the pool is.
            while (!arrived)
            {
                yield return null;
            }
        }
    }

    /// <summary>The templates bring their own effects.</summary>
    public void PlayEffect() { }

    public override void OnAfterPopub()
    {
        TimerHelper.AddCallback(_ => isShowFinished = true, closeDelay);
        base.OnAfterPopub();
    }

    public override void CloseUI()
    {
        // Both buttons close through this method, so the lock holds for them too.
        if (isShowFinished || !isNeedShowFinish)
        {
            base.CloseUI();
        }
    }

    public override void close()
    {
        routine?.Stop();
        base.close();
    }

    public override bool OnRecycle()
    {
        // The children are copied first, because recycling a cell may take it out of the
        // collection being walked.
        foreach (var child in ItemsHangingPoint.Children.ToList())
        {
            if (child.GetComponent<UIBaseItem>() is { } cell)
            {
                cell.OnRecycle();
            }
            else
            {
                GamePool.instance.RecycleCommon(child);
            }
        }

        return base.OnRecycle();
    }

    private void Deal(Node cell, int index, int id, double amount)
    {
        UICommon.PlaceOn(ItemsHangingPoint, cell);
        cell.GetComponent<UIBaseItem>()?.Init(id, amount);
        // The pivot is at the top while the cells fit, so rows grow downwards. Past that it is at
        // the bottom, so the newest row stays in view; with 50 visible cells the change comes at
        // index 50.
        ItemsHangingPoint.Rect.Pivot = index < VisibleCells ? Vector2.UnitY : Vector2.Zero;
        Layout.RebuildNow(ItemsHangingPoint);
    }
}
