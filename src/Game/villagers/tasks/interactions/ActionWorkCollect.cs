namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Gathers a load, which counts only when it has been handed in at the head of a queue.</summary>
public class ActionWorkCollect : ActionWork
{
    protected override bool CanGoOn => villagerData.IsCanProduce(buildingId);

    public void FinishedCollectInteaction()
    {
        isCanProduce = villagerData.IsCanProduce(buildingId);
        if (isCanProduce)
        {
            RequestActionDebug.Instance.ActionLog("Request_VillagerProduce", $"villager.Id : {villager?.Id}");
            produce();
        }

        logPass("Collect");
    }

    protected override void FinishedOneInteaction() => ExitInteaction();
}
