namespace Tarnwik.Game.Views.Timekeeping;

/// <summary>A resource of the offline reward: green if it grew, red if it shrank.</summary>
public class UIOfflineItem : UIBagBaseItem
{
    public override void Init(int id, double num)
    {
        base.Init(id, num);
        if (DataManager.instance.GetDataById<ItemTable>(id) != null)
        {
            UICommon.SetTextValue(TextNum, num);
        }
    }
}
