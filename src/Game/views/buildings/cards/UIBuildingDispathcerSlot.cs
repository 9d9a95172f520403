namespace Tarnwik.Game.Views.Buildings.Cards;

/// <summary>One work position of a building: free, locked by the hero's level, or taken.</summary>
public class UIBuildingDispathcerSlot : Component
{
    public const int NoVillager = -1;

    public TweenAnimation? EmptyFlashAnimation;
    public Node? ImageEmpty;
    public Node? Image_Working;
    public Node? Image_Locked;

    /// <summary>The hero level that opens a locked position.</summary>
    public Label? TextLimitLevel;

    /// <summary>A villager who is not working; one of the next three says why.</summary>
    public Node? Image_Cannot;
    public Node? Image_Cannot_Pause;
    public Node? Image_Cannot_Sick;
    public Node? Image_Cannot_Strike;

    private static GameUIInterface Server => GameUIInterface.Instance;

    private Node?[] Marks =>
        [
            ImageEmpty,
            Image_Working,
            Image_Locked,
            Image_Cannot,
            Image_Cannot_Pause,
            Image_Cannot_Sick,
            Image_Cannot_Strike,
        ];

    /// <summary>Shows a slot for each of the building's positions. The sick are shown in the last taken ones.</summary>
    public static void ShowWorkers(IReadOnlyList<UIBuildingDispathcerSlot> slots, int buildingId, bool isFirst)
    {
        var workers = Server.GetBuildingAllVillagerIds(buildingId);
        int firstSick = workers.Count - Server.GetBuildingVillagerSickNum(buildingId);
        slots.Fill([.. Enumerable.Range(0, Server.GetBuildingVillagerPosCount(buildingId))], (slot, index) =>
        {
            bool isTaken = index < workers.Count;
            slot.Init(buildingId, isTaken ? workers[index] : NoVillager, index, isFirst);
            slot.ForceSick(isTaken && index >= firstSick);
        });
    }

    /// <summary>Greys a button that would be refused: sending with no free place or nobody free, recalling nobody.</summary>
    /// <remarks>They stay pressable, so that the refusal can say why.</remarks>
    public static void ShowDispatchButtons(int buildingId, Button? send, Button? recall)
    {
        UICommon.ToGrey(send?.Node, !Server.CanSendVillager(buildingId));
        UICommon.ToGrey(recall?.Node, !Server.CanRecallVillager(buildingId));
    }

    /// <summary>Asks for one more villager at a building, or one fewer. The server says why if it cannot be.</summary>
    public static void RequestDispatch(int buildingId, bool isSent)
    {
        RequestActionDebug.Instance.ActionLog(
            "Request_DispathcerVillager",
            $"buildingId : {buildingId}, isDispathcer : {isSent}"
        );
        GameRequestEvent.Request_DispathcerVillager?.Invoke(buildingId, isSent);
    }

    /// <param name="isFirst">The page is being opened: a free position flashes.</param>
    public void Init(int buildingId, int villagerId, int index, bool isFirst)
    {
        if (villagerId != NoVillager)
        {
            ShowVillager(villagerId, index);
        }
        else if (Server.IsBuildingVillagerPosUnlock(buildingId, index))
        {
            ShowOnly(ImageEmpty);
            if (isFirst)
            {
                EmptyFlashAnimation?.Restart();
            }
        }
        else
        {
            ShowOnly(Image_Locked);
            TextLimitLevel?.Text = Server.GetBuildingVillagerPosHeroLimitLevel(buildingId, index).ToString();
        }
    }

    public void ForceSick(bool value)
    {
        if (value)
        {
            ShowOnly(Image_Cannot, Image_Cannot_Sick);
        }
    }

    public void SetVisible(bool value) => Node.SetActive(value);

    private void ShowVillager(int villagerId, int index)
    {
        var state = Server.IsVillagerExisted(villagerId)
            ? Server.GetBuildingDispatcherSlotState(villagerId, index)
            : VillagerUIState.None;
        ShowOnly(
            state switch
            {
                VillagerUIState.Working => [Image_Working],
                VillagerUIState.Pause => [Image_Cannot, Image_Cannot_Pause],
                VillagerUIState.Strick => [Image_Cannot, Image_Cannot_Strike],
                VillagerUIState.Sick => [Image_Cannot, Image_Cannot_Sick],
                _ => [],
            }
        );
    }

    private void ShowOnly(params Node?[] shown)
    {
        foreach (var mark in Marks)
        {
            mark?.SetActive(shown.Contains(mark));
        }
    }
}
