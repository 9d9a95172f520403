namespace Tarnwik.Game.Fight.Screens.Book;

/// <summary>A monster in the book; a blank until it has been met.</summary>
public class UIMonsterItem : UIBaseItem
{
    // The values of MonsterModel.status.
    private const int Unread = 0;
    private const int Read = 1;

    public Node?[] KonwnObjs = [];
    public Node?[] UnKnownObjs = [];

    /// <summary>Holds the red point.</summary>
    public Image? ImageBack;
    public Image? ImageIcon;

    /// <summary>The monster has been met, but its page never opened.</summary>
    public static bool IsUnread(int monsterId) => GameUIInterface.Instance.GetMonster(monsterId) is { status: Unread };

    public override void Init(int id)
    {
        base.Init(id);
        FightWidgets.ShowEither(XFightData.instance.IsKnownMonster(id), KonwnObjs, UnKnownObjs);
        FightWidgets.ShowMonster(ImageIcon, id);
        RefreshRedPoint();
    }

    public void MarkRead()
    {
        Current.Game.setMonster(CharId, Read);
        RefreshRedPoint();
    }

    private void RefreshRedPoint() => FightWidgets.ShowRedPoint(ImageBack, IsUnread(CharId));
}
