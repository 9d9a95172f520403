/*
 * Manages the equipment under one node of a building. Init stores the ids, findX ties children to
 * the table's entries and their levels, and initX lets each piece show itself for the present
 * level. OnUpgrade repeats only that last step, since the bindings stay as they are.
 */
namespace Tarnwik.Game.Village.Buildings;

/// <summary>A building's set of equipment, one piece to a child. Its level decides which pieces stand, and how they look.</summary>
public class XBuildingGroup : Component
{
    private List<XBuildingEuipment> lstBuildingEuipments = [];

    public int ScenceId { get; private set; }
    public int BuildingsId { get; private set; }
    public int GroupItemId { get; private set; }

    public void Init(int sceneId, int buildingId, int groupItemId)
    {
        (ScenceId, BuildingsId, GroupItemId) = (sceneId, buildingId, groupItemId);
        findX();
        initX(showLog: false);
    }

    /// <summary>Binds each entry of the table to the next free child that bears its key.</summary>
    public void findX()
    {
        lstBuildingEuipments = [.. Node.Children.Select(child => child.GetOrAddComponent<XBuildingEuipment>())];
        lstBuildingEuipments.ForEach(piece => piece.SetVisible(false));
        if (XBuildingData.instance.GetGroupItemTabById(GroupItemId) is not { } group)
        {
            return;
        }

        var free = lstBuildingEuipments.ToList();
        foreach (
            var entry in DataManager.instance.GetDataById<ItemShowTable>(group.itemShow)?.itemAdd ?? JsonTree.Empty
        )
        {
            // An entry without a level and key, a free child of that name or a row is skipped and
            // uses up no child. With entries (1, chair) and (3, chair), the first child named
            // chair stands from level 1 and the second from level 3.
            if (
                entry is [var needLevel, var key, ..]
                && free.Find(candidate => candidate.Node.Name == key.Text) is { } piece
                && XBuildingData.instance.GetEuipmentTabById(key.Text) is { } row
            )
            {
                free.Remove(piece);
                piece.NeedLevel = needLevel.Int;
                piece.FindX(ScenceId, BuildingsId, GroupItemId, row.id);
            }
        }
    }

    public void initX(bool showLog) => lstBuildingEuipments.ForEach(piece => piece.InitX(showLog));

    public void OnUpgrade(bool isFocus)
    {
        // Comes before the blink, so that pieces opened by the new level already stand when it
        // starts.
        initX(showLog: isFocus);
        if (isFocus)
        {
            PlayBlink();
        }
    }

    public XBuildingEuipment? getCurEquipment() => getAllAtiveEquipment().FirstOrDefault();

    public Node? GetCurActiveEuipmentNode() => getCurEquipment()?.ActiveNode;

    public List<XBuildingEuipment> getAllAtiveEquipment()
    {
        var level = GameUIInterface.Instance.GetGroupItemLevel(BuildingsId, GroupItemId);
        // Goes by level, not by what is visible: at level 2, pieces needing 1 and 2 count and one
        // needing 4 does not. Child order is kept, so getCurEquipment takes the first of them.
        return lstBuildingEuipments.FindAll(piece => level >= piece.NeedLevel);
    }

    public void PlayBlink() => getAllAtiveEquipment().ForEach(piece => piece.PlayBlink());

    public void SetVisible(bool visible) => Node.SetActive(visible);
}
