/*
 * Queues monster ids and turns them into cards, at most one per update while fewer than
 * maxShowCount places are taken. A card goes from takeTip, which reserves a place and asks for the
 * node, through ShowCard, which starts it, to OnShowEndAcion, which gives the place back. Each
 * place counted in barCount has to be freed once through FreePlace, or the strip would stall or
 * overfill.
 */
namespace Tarnwik.Game.Fight.Screens.Notices;

/// <summary>The strip of cards that introduce monsters met for the first time, a few at once.</summary>
public class UIFightNoticeView : UIBasePanel
{
    public Node? layoutRoot;
    public string noticeBarAddressble = "ui_battle_new_monster";
    public int maxShowCount = 3;

    private readonly Queue<int> lst_tips = [];
    private readonly List<UIFightNewMonsterTip> lst_bars = [];
    private bool isPause;

    /// <summary>Cards that are shown or on their way.</summary>
    private int barCount;

    public void InitView()
    {
        isPause = false;
        OnRecycle();
    }

    public void OnRecycle()
    {
        // Walks a copy, since OnShowEndAcion removes each card from lst_bars on the way.
        lst_bars.ToList().ForEach(OnShowEndAcion);
        lst_tips.Clear();
    }

    public void onNewMonsterCome(int monsterId) => lst_tips.Enqueue(monsterId);

    public void Pause()
    {
        isPause = true;
        lst_bars.ForEach(card => card.Pause());
    }

    public void Resume()
    {
        isPause = false;
        lst_bars.ForEach(card => card.Resume());
    }

    protected override void OnUpdate()
    {
        if (!isPause && barCount < maxShowCount && lst_tips.TryDequeue(out var monsterId))
        {
            takeTip(monsterId);
        }
    }

    private void takeTip(int monsterId)
    {
        // Counted before the node arrives: with a maximum of 3, two cards shown and one on its way
        // already hold back a fourth.
        barCount++;
        GameMainFactory.Instance.CreateLittleUI(noticeBarAddressble, node => ShowCard(node, monsterId));
    }

    private void ShowCard(Node? node, int monsterId)
    {
        // The node may come after the panel has closed; its place is then freed without the card
        // entering lst_bars.
        if (!isOpen || layoutRoot == null || node?.GetComponent<UIFightNewMonsterTip>() is not { } card)
        {
            FreePlace(node);
            return;
        }

        lst_bars.Add(card);
        UICommon.PlaceOn(layoutRoot, node);
        card.OnShowEndAcion = OnShowEndAcion;
        card.InitNotice(monsterId);
    }

    private void OnShowEndAcion(UIFightNewMonsterTip card)
    {
        // Remove succeeds once per card, so a repeated end signal can't lower barCount again.
        if (lst_bars.Remove(card))
        {
            FreePlace(card.IfExists()?.Node);
        }
    }

    private void FreePlace(Node? card)
    {
        barCount--;
        GamePool.instance.RecycleUI(card);
    }
}
